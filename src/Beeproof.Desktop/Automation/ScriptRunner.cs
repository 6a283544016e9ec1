using System.Numerics;
using Beeproof.Desktop.Host;
using Beeproof.Engine;
using Beeproof.Game.Drawing;
using Beeproof.Game.UI.Menu;

namespace Beeproof.Desktop.Automation;

/// <summary>
/// Plays an input script into the runtime, one frame at a time: <see cref="BeforeFrame"/> sets the pointer for
/// the coming frame. Taps and strokes go through the ordinary pointer input, so the UI ray cast, fade groups
/// and the level's input handling apply exactly as for a player. Pointer positions of press, move and draw are
/// world units, converted through the main camera when the command runs. The first command waits until the
/// loading screen is done (the main menu is up, or a first start's consent panel waits for the player), so
/// a script's times count from there.
/// </summary>
public sealed class ScriptRunner
{
    public const int ExitUnknownPath = 3;
    private const double FrameSeconds = 1.0 / 60;
    private readonly Runtime runtime;
    private readonly IEnumerator<bool> steps;
    private Vector2 lastScreen;

    public ScriptRunner(Runtime runtime, IReadOnlyList<ScriptCommand> commands)
    {
        this.runtime = runtime;
        steps = Run(commands).GetEnumerator();
        lastScreen = new Vector2(runtime.Screen.Width / 2f, runtime.Screen.Height / 2f);
    }

    /// <summary>True once every command has run (or the script stopped the run).</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the script stopped the run, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Prepares the input of the next frame; call once before each frame.</summary>
    public void BeforeFrame()
    {
        if (Finished) return;
        if (!steps.MoveNext()) Finished = true;
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds / FrameSeconds);

    // Each "yield return" hands one frame to the runtime with the input set so far.
    private IEnumerable<bool> Run(IReadOnlyList<ScriptCommand> commands)
    {
        while (!LoadUI.ReadyForInput(runtime)) yield return true;
        foreach (var command in commands)
        {
            switch (command)
            {
                case ScriptCommand.Wait w:
                    for (int i = Frames(w.Seconds); i > 0; i--) yield return true;
                    break;
                case ScriptCommand.Tap t:
                    var node = NodePath.Find(runtime, t.Path);
                    if (node == null)
                    {
                        Stop(ExitUnknownPath, $"script line {t.Line}: tap {t.Path}: no active node matches '{t.Path}'");
                        yield break;
                    }
                    lastScreen = NodePath.ScreenCentre(runtime, node);
                    runtime.Input.SetPointer(true, lastScreen);
                    yield return true;
                    runtime.Input.SetPointer(false, lastScreen);
                    yield return true;
                    break;
                case ScriptCommand.Press p:
                    Pointer(true, p.World);
                    yield return true;
                    break;
                case ScriptCommand.Move m:
                    Pointer(true, m.World);
                    yield return true;
                    break;
                case ScriptCommand.Release:
                    runtime.Input.SetPointer(false, lastScreen);
                    yield return true;
                    break;
                case ScriptCommand.Draw d:
                    foreach (var (held, world) in StrokePath.PointerFrames(d.Points, d.Seconds))
                    {
                        if (held) Pointer(true, world);
                        else runtime.Input.SetPointer(false, lastScreen);
                        yield return true;
                    }
                    break;
                case ScriptCommand.Video v:
                    // The desktop host's simulated video takes this ending for the next video it plays.
                    if (DesktopHost.Of(runtime) is { } host) host.NextVideoEnding = v.Ending;
                    break;
                case ScriptCommand.Show show:
                    if (!ShowScreen(show.Path))
                    {
                        Stop(ExitUnknownPath, $"script line {show.Line}: show {show.Path}: no active screen with a show operation matches '{show.Path}'");
                        yield break;
                    }
                    break;
                case ScriptCommand.Back:
                    runtime.Input.PressEscape();
                    yield return true;
                    break;
                case ScriptCommand.Key key:
                    runtime.Input.PressKey(key.Edit);
                    yield return true;
                    break;
                case ScriptCommand.Quit:
                    runtime.Quit(0);
                    yield break;
                case ScriptCommand.Dump dump:
                    try
                    {
                        DumpWriter.Write(runtime, dump.File);
                    }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        Stop(1, $"script line {dump.Line}: dump {dump.File}: {e.Message}");
                        yield break;
                    }
                    break;
            }
        }
    }

    /// <summary>
    /// Runs "show" + the node's name (first letter raised) on the first component of the node that has it:
    /// the screens' show operations are named so (<c>showLoseUI</c>, <c>showWinUI</c>, <c>showTipUI</c>).
    /// </summary>
    private bool ShowScreen(string path)
    {
        var node = NodePath.Find(runtime, path);
        if (node == null || node.Name.Length == 0) return false;
        string method = "show" + char.ToUpperInvariant(node.Name[0]) + node.Name[1..];
        foreach (var component in node.Components)
        {
            var show = component.GetType().GetMethod(method, Type.EmptyTypes);
            if (show == null) continue;
            show.Invoke(component, null);
            return true;
        }
        return false;
    }

    private void Pointer(bool held, Vector2 world)
    {
        lastScreen = NodePath.WorldToScreen(runtime, world);
        runtime.Input.SetPointer(held, lastScreen);
    }

    private void Stop(int code, string message)
    {
        Failure = message;
        runtime.Log.Info(message);
        Console.Error.WriteLine($"beeproof: {message}");
        runtime.Quit(code);
        Finished = true;
    }
}
