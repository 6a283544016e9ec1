using Beeproof.Engine.Rendering;

namespace Beeproof.Desktop;

/// <summary>Runs the game without a window: fixed frames of 1/60 s as fast as the CPU allows.</summary>
public static class HeadlessRunner
{
    /// <summary>Frames of a headless run that gives neither <c>--frames</c> nor a script.</summary>
    public const long DefaultFrames = 600;

    public static int Run(FrameDriver driver)
    {
        var capture = ScreenCapture.Of(driver.Runtime);
        while (!driver.Finished)
        {
            driver.Step();
            capture.Serve(static (_, _, _, _) => null); // nothing is drawn: captures get blank pictures
        }
        return driver.ExitCode;
    }
}
