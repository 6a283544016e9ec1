/*
 * Builds a runtime with a fixed seed and clock for repeatable tests, loads an empty scene and runs
 * one frame, so the frames a test counts through Frames come after that first one.
 */
using Beeproof.Engine;

namespace Beeproof.Engine.Tests;

/// <summary>A runtime with one empty active scene, stepped at 1/60 s.</summary>
internal sealed class TestRuntime
{
    public const float Dt = 1f / 60f;

    public TestRuntime(int seed = 1)
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = seed, Now = new DateTime(2026, 12, 23, 10, 0, 0) });
        Runtime.Scenes.Register("test", _ => { });
        Runtime.Scenes.Load("test");
        Runtime.Frame(Dt);
    }

    public Runtime Runtime { get; }
    public Scene Scene => Runtime.Scenes.Active!;
    public Node Root => Scene.Root;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Frame(Dt);
    }
}
