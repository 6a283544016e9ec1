using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Battle.Replay;
using Beeproof.Game.Content.Art;
using Beeproof.Game.Core;

namespace Beeproof.Game.UI;

/// <summary>
/// A "watch the replay" button ("watchReplay") for one level, shown only while that level has a kept replay: it
/// looks again each time the screen it sits on comes into view. Its replay plays over the screen, which is
/// hidden meanwhile and comes back as it was.
/// </summary>
public sealed class ReplayButton : Component
{
    public const string ButtonName = "watchReplay";

    public FadeGroup? Screen;
    public Func<(int Pack, int Level)>? Level;
    public Node? Button;
    private bool inView;

    /// <summary>Adds the button, hidden until its level has a replay, under <paramref name="parent"/>.</summary>
    public static ReplayButton Add(Node parent, SpriteLibrary sprites, Vector2 position, float size, FadeGroup screen,
        Func<(int Pack, int Level)> level, Vector2? anchor = null)
    {
        var holder = UiNodes.Rect(parent, "replay", position, new Vector2(size), anchor);
        var watch = holder.Node.AddComponent<ReplayButton>();
        watch.Screen = screen;
        watch.Level = level;
        watch.Button = ScreenButtons.Add(holder.Node, ButtonName, sprites.Find(ArtNames.Ui.Replay), Vector2.Zero, new Vector2(size), watch.watchReplay).Node;
        watch.Button.SetActive(false);
        return watch;
    }

    protected override void Update(float dt)
    {
        bool visible = Screen != null && Screen.Alpha > 0;
        if (visible && !inView) Refresh();
        inView = visible;
    }

    private ReplayRecord? Kept()
    {
        if (Level == null) return null;
        var (pack, level) = Level();
        return ReplayRecorder.Of(GameCentre.instance)?.Kept(pack, level);
    }

    public void Refresh() => Button?.SetActive(Kept() != null);

    public void watchReplay()
    {
        if (Kept() is { } record) ReplayWatch.Play(record, Screen);
    }
}
