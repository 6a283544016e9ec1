/*
 * Builds a one-level battle scene, resizes its window to each shape that HudLayoutTests supplies,
 * and compares the canvas rectangles of menu nodes found by name. The resize comes before the
 * single frame and every measurement after it, so the rectangles belong to the new shape. The
 * grass line starts as a world height and goes through camera and canvas, which puts it in the
 * same space as the rectangles.
 */
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Templates;
using Beeproof.Game.Tests.Battle;
using Beeproof.Game.UI.Menu;
using static Beeproof.Game.Tests.Battle.BattleFixture;

namespace Beeproof.Game.Tests.UI;

/// <summary>The main menu at the four window shapes of <see cref="HudLayoutTests"/>, measured in canvas space.</summary>
public class MenuLayoutTests
{
    private static UiRect Bounds(Node node) => node.GetComponent<RectTransform>()!.CanvasBounds;

    /// <summary>
    /// Strict comparisons let two rectangles share an edge: spans 0 to 10 and 10 to 20 do not
    /// overlap, because 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Theory]
    [MemberData(nameof(HudLayoutTests.Shapes), MemberType = typeof(HudLayoutTests))]
    public void The_quick_starts_stand_above_the_grass_and_the_sound_button_leaves_the_energy_countdown_clear(int width, int height)
    {
        var f = new BattleFixture(new() { [1] = [R(1, "1")] });
        f.Runtime.Screen.Resize(width, height);
        f.Frames(1);
        var menu = f.Scene.Root.FindDeep("mainUI")!;
        var canvas = f.Centre.mainCanvas!;
        var camera = Camera.Main(f.Runtime)!;
        float grass = canvas.ScreenToCanvas(camera.WorldToScreen(new System.Numerics.Vector2(0, LevelArea.GroundTop))).Y;
        foreach (var name in new[] { "startGame", "startBeeGame", "startHeadGame", "showCheck2" })
            Assert.True(Bounds(menu.FindDeep(name)!).YMin > grass, $"{name} at {Bounds(menu.FindDeep(name)!)} sits on the soil (grass at {grass})");

        var countdown = Bounds(menu.FindDeep("powerTop")!.FindChild("time")!);
        var sound = Bounds(menu.FindDeep("showSoundPanel")!);
        Assert.False(Overlap(countdown, sound), $"countdown {countdown} under the sound button {sound}");
        // The round buttons of the middle never touch each other or the quick starts.
        string[] round = ["showSkinUI", "moreGameClick", "AddDeskTop", "showUnLockFrame", "showBeeUnLockFrame", "showPhoneFrame",
            "showAgreeFrame", "startGame", "showSoundPanel"];
        // Starting j at i + 1 compares each pair once and no button with itself, so nine names
        // give 36 pairs.
        for (int i = 0; i < round.Length; i++)
            for (int j = i + 1; j < round.Length; j++)
                Assert.False(Overlap(Bounds(menu.FindDeep(round[i])!), Bounds(menu.FindDeep(round[j])!)), $"{round[i]} touches {round[j]}");
    }
}
