using Beeproof.Engine;

namespace Beeproof.Desktop;

/// <summary>Runs the game without a window: fixed frames of 1/60 s as fast as the CPU allows.</summary>
public static class HeadlessRunner
{
    public const float FrameTime = 1f / 60f;

    public static int Run(Runtime runtime, LaunchOptions options)
    {
        long frames = options.Frames ?? 600;
        for (long i = 0; i < frames && !runtime.QuitRequested; i++) runtime.Frame(FrameTime);
        return runtime.ExitCode;
    }
}
