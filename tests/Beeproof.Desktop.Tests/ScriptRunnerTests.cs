/*
 * Drives the script runner frame by frame inside the test process, without a window. Run builds a
 * small scene with a camera and a Recorder, plays the script through FrameDriver and
 * HeadlessRunner, and returns what the Recorder saw. The tests then index into that list, so each
 * position in it is a frame of the script. The video test builds its own runtime, because it needs
 * a DesktopHost installed.
 */
using System.Numerics;
using Beeproof.Desktop.Automation;
using Beeproof.Desktop.Host;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;

namespace Beeproof.Desktop.Tests;

/// <summary>The script runner in-process: what the pointer does frame by frame.</summary>
public class ScriptRunnerTests
{
    /// <summary>Records the pointer at every frame of a scene with a camera of size 8 at (0, 1).</summary>
    private sealed class Recorder : Component
    {
        public readonly List<(bool Pressed, bool Held, bool Released, Vector2 World)> Frames = new();

        /// <summary>
        /// Adds one entry per frame, with the pointer already converted to world units by the
        /// camera, so tests can compare it with the script's coordinates.
        /// </summary>
        protected override void Update(float dt)
        {
            var input = Runtime.Input;
            Frames.Add((input.Pressed, input.Held, input.Released, Camera.PointerWorld(Runtime)));
        }
    }

    /// <summary>
    /// The scene is loaded and one frame is run before the driver exists, so the script finds a
    /// scene that is up. Tests expect the first press at Frames[0]; an extra recorded frame before
    /// it would shift all their indexes.
    /// </summary>
    private static (Runtime Runtime, Recorder Recorder, FrameDriver Driver) Run(string script)
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        // Filled in by the scene callback, which has to have run before the recorder is returned.
        Recorder recorder = null!;
        runtime.Scenes.Register("s", scene =>
        {
            var cam = scene.Root.AddChild(new Node("Main Camera") { LocalPosition = new Vector2(0, 1) }).AddComponent<Camera>();
            cam.OrthographicSize = 8;
            recorder = scene.Root.AddChild(new Node("recorder")).AddComponent<Recorder>();
        });
        runtime.Scenes.Load("s");
        runtime.Frame(1f / 60);
        var driver = new FrameDriver(runtime, null, new ScriptRunner(runtime, ScriptParser.Parse(script, "t")));
        HeadlessRunner.Run(driver);
        return (runtime, recorder, driver);
    }

    [Fact]
    public void A_stroke_presses_at_its_first_point_moves_evenly_over_its_time_and_releases()
    {
        var (_, rec, _) = Run("draw -2,0 2,0 over 0.5\n");
        var f = rec.Frames;
        Assert.True(f[0].Pressed && f[0].Held);
        Assert.Equal(-2, f[0].World.X, 3);
        int held = f.Count(x => x.Held);
        Assert.Equal(31, held);                     // the press frame and 30 frames of movement
        var last = f.Last(x => x.Held);
        Assert.Equal(2, last.World.X, 3);
        Assert.Equal(0, last.World.Y, 3);
        // With 31 held frames at 0 to 30, index 31 is the first frame after them, and the release
        // belongs there.
        Assert.True(f[held].Released && !f[held].Held);
        // Even steps: 4 units over 30 frames.
        Assert.Equal(4f / 30, f[2].World.X - f[1].World.X, 3);
    }

    [Fact]
    public void Press_move_release_and_wait_take_the_frames_they_say()
    {
        // Frame 0 is the press, frame 1 the move, frames 2 to 31 the half second of waiting, and
        // frame 32 the release. Skip(1).Take(31) therefore covers the move and the wait.
        var (runtime, rec, _) = Run("press 1 2\nmove 3 4\nwait 0.5\nrelease\nquit\nwait 10\n");
        var f = rec.Frames;
        Assert.True(f[0].Pressed);
        Assert.Equal(new Vector2(1, 2), Round(f[0].World));
        Assert.Equal(new Vector2(3, 4), Round(f[1].World));
        Assert.All(f.Skip(1).Take(31), x => Assert.True(x.Held && !x.Pressed));
        Assert.True(f[32].Released);
        Assert.True(runtime.QuitRequested);
        Assert.Equal(0, runtime.ExitCode);
        Assert.True(f.Count < 40);                 // quit ends the run; the last wait never runs
    }

    /// <summary>
    /// No video is played here: the command just stores the ending in the host, which is read after
    /// the script has run.
    /// </summary>
    [Fact]
    public void Video_sets_how_the_next_simulated_video_ends()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        // A script waits for a scene to be up before its first line; an empty one will do.
        runtime.Scenes.Register("empty", _ => { });
        runtime.Scenes.Load("empty");
        var host = DesktopHost.Install(runtime, null, 3);
        var driver = new FrameDriver(runtime, null, new ScriptRunner(runtime, ScriptParser.Parse("video close\nwait 0.1\n", "t")));
        HeadlessRunner.Run(driver);
        Assert.Equal(VideoEnding.Close, host.NextVideoEnding);
    }

    /// <summary>
    /// Rounds away the small float error of converting between screen and world, so whole
    /// coordinates can be compared exactly.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
