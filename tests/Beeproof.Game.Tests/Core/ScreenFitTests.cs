/*
 * Checks how the game centre fits the picture to the window, at start and on each resize. A window
 * narrower than the design ratio widens the camera and sets the canvas match to 0; otherwise the
 * background is scaled up and the match is 1. Each fit starts from the values the scene was built
 * with, so the order of resizes must not matter.
 */
using System.Numerics;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Core;

public class ScreenFitTests
{
    private static readonly DateTime Morning = new(2026, 12, 23, 10, 0, 0);

    // The camera is built at size 8, the background at scale 1 and the canvas matching width (0).
    [Theory]
    [InlineData(750, 1334, 8f, 1f, 1f)]         // exactly the design: background branch with scale 1
    [InlineData(540, 960, 8f, 1.0005f, 1f)]     // 9:16, a hair wider than the design
    [InlineData(1080, 1920, 8f, 1.0005f, 1f)]
    [InlineData(720, 1560, 9.7454f, 1f, 0f)]    // 9:19.5, narrower: only the camera widens (× 1.218)
    [InlineData(960, 960, 8f, 1.7787f, 1f)]     // a square window
    public void Start_fits_camera_background_and_ui_to_the_aspect(int width, int height, float cameraSize, float backgroundScale, float match)
    {
        // The design ratio is 750 / 1334 = 0.5622. At 720 × 1560 the ratio is 0.4615, so the
        // camera grows to 8 × 0.5622 / 0.4615 = 9.745; at 960 × 960 the background grows to 1 /
        // 0.5622 = 1.7787.
        var game = new CoreGame(Morning, width, height).Start();

        Assert.Equal(cameraSize, game.Camera.OrthographicSize, 3);
        Assert.Equal(backgroundScale, game.Background.LocalScale.X, 4);
        Assert.Equal(backgroundScale, game.Background.LocalScale.Y, 4);
        Assert.Equal(match, game.Canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void Resizing_refits_from_the_built_values_without_compounding()
    {
        var game = new CoreGame(Morning, 540, 960).Start();

        game.Runtime.Screen.Resize(720, 1560);
        Assert.Equal(9.7454f, game.Camera.OrthographicSize, 3);
        Assert.Equal(Vector2.One, game.Background.LocalScale);
        Assert.Equal(0f, game.Canvas.MatchWidthOrHeight);

        game.Runtime.Screen.Resize(720, 1560 * 2);
        // Worked out from the built size 8, which gives about 19.49; starting from the 9.7454 of
        // the previous fit would give about 23.74.
        Assert.Equal(8 * GameCentre.DesignRatio / (720f / 3120), game.Camera.OrthographicSize, 3);

        game.Runtime.Screen.Resize(540, 960);
        Assert.Equal(8f, game.Camera.OrthographicSize);
        Assert.Equal(1.0005f, game.Background.LocalScale.X, 4);
        Assert.Equal(1f, game.Canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_fit()
    {
        var game = new CoreGame(Morning, 720, 1560).Start();

        // A zero side gives no usable ratio, so both resizes must leave the camera alone.
        game.Runtime.Screen.Resize(720, 0);
        game.Runtime.Screen.Resize(0, 0);

        Assert.Equal(9.7454f, game.Camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_destroyed_game_centre_stops_following_the_screen()
    {
        var game = new CoreGame(Morning, 540, 960).Start();
        var camera = game.Camera;
        game.Centre.Node.Destroy();
        // One frame lets the destruction take effect before the window changes.
        game.Frame();

        game.Runtime.Screen.Resize(720, 1560);

        Assert.Equal(8f, camera.OrthographicSize);
        Assert.Null(GameCentre.instance);
    }
}
