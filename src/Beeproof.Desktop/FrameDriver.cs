using Beeproof.Desktop.Automation;
using Beeproof.Engine;

namespace Beeproof.Desktop;

/// <summary>
/// Steps the runtime for both the window and the headless run, so the two run the very same frames: the script
/// sets the input before each frame, and the run ends on a quit request, after <c>--frames</c>, or when the
/// script is done (unless <c>--frames</c> was given).
/// </summary>
public sealed class FrameDriver
{
    public const float FrameTime = 1f / 60f;
    private readonly Runtime runtime;
    private readonly long? frameLimit;
    private readonly ScriptRunner? script;
    private long frames;

    public FrameDriver(Runtime runtime, long? frameLimit, ScriptRunner? script)
    {
        this.runtime = runtime;
        this.frameLimit = frameLimit;
        this.script = script;
    }

    public Runtime Runtime => runtime;

    public bool Finished =>
        runtime.QuitRequested
        || (frameLimit is { } limit && frames >= limit)
        || (frameLimit == null && script is { Finished: true });

    /// <summary>True when a script feeds the pointer (the real mouse is then left alone).</summary>
    public bool Scripted => script != null;

    public int ExitCode => runtime.ExitCode;

    /// <summary>Runs one frame of 1/60 s (nothing once finished).</summary>
    public void Step()
    {
        if (Finished) return;
        script?.BeforeFrame();
        if (runtime.QuitRequested) return;
        runtime.Frame(FrameTime);
        frames++;
    }
}
