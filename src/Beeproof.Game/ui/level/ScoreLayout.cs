/*
 * Builds the rating dialog as a node tree and returns its hidden scoreUI component, whose methods
 * serve as the button handlers. The stars are two rows on the same spot: empty ones that take the
 * taps, and full ones above them that start switched off. The component receives the full row
 * through lightStarGroup, with its children in the same order as the numbers passed to starClick.
 */
using System.Globalization;
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI.Level;

/// <summary>
/// Lays out the rating dialog at the 750 × 1334 reference: a ribbon title, the happy dog, a question, five
/// star buttons ("starClick0" to "starClick4") with the lit stars of "lightStarGroup" over them, the rate
/// button and a close cross. It starts hidden.
/// </summary>
public static class ScoreLayout
{
    private const float StarSize = 92;
    /// <summary>
    /// Centre to centre, so stars 92 wide stand 8 units apart.
    /// </summary>
    private const float StarStep = 100;

    public static scoreUI Build(Node canvas, SpriteLibrary sprites)
    {
        var (score, panel) = LevelScreenStyle.Dialog<scoreUI>(canvas, "scoreUI", sprites, new Vector2(0, 20), new Vector2(600, 680));
        bool english = DataManager.isEnglish;
        LevelScreenStyle.Ribbon(panel, sprites, english ? "Rate us" : "给我们评分", new Vector2(0, 320), width: 440);
        LevelScreenStyle.Dog(panel, sprites, new Vector2(0, 150), 210, ArtNames.Head.FaceIdle);
        var caption = UiNodes.Text(panel, "caption", english ? "Enjoying it? Tap the stars!" : "喜欢这个游戏吗？点亮星星吧！",
            new Vector2(0, 8), new Vector2(520, 60), fontSize: 38);
        caption.Color = LevelScreenStyle.Caption;

        var row = UiNodes.Rect(panel, "starRow", new Vector2(0, -90), new Vector2(StarStep * scoreUI.StarCount, StarSize));
        var lit = UiNodes.Rect(panel, "lightStarGroup", new Vector2(0, -90), new Vector2(StarStep * scoreUI.StarCount, StarSize));
        for (int i = 0; i < scoreUI.StarCount; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy each tap would
            // pass the loop's final value.
            int num = i;
            // Star 2 sits at the centre: 0 to 4 give x = -200 to 200, so the 2 must change with
            // the star count.
            var at = new Vector2((i - 2) * StarStep, 0);
            ScreenButtons.Add(row.Node, "starClick" + i.ToString(CultureInfo.InvariantCulture), sprites.Find(ArtNames.Ui.StarEmpty), at,
                new Vector2(StarSize), () => score.starClick(num));
            var star = UiNodes.Image(lit.Node, "star" + i.ToString(CultureInfo.InvariantCulture), sprites.Find(ArtNames.Ui.StarFull), at, new Vector2(StarSize));
            // Lets a tap on a lit star reach the button beneath it.
            star.RaycastTarget = false;
            star.Node.SetActive(false);
        }
        score.lightStarGroup = lit.Node;

        ScreenButtons.Labelled(panel, "trueClick", sprites.Find(ArtNames.Ui.Button), null, english ? "Rate" : "评分",
            new Vector2(0, -232), new Vector2(340, 104), score.trueClick, fontSize: 54);
        ScreenButtons.Add(panel, "closeFrame", sprites.Find(ArtNames.Ui.Close), new Vector2(272, 312), new Vector2(84), score.closeFrame);
        return score;
    }
}
