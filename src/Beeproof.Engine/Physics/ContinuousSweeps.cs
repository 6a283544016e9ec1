using nkast.Aether.Physics2D;

namespace Beeproof.Engine.Physics;

/// <summary>
/// The library's sweep pass after every step is one switch for the whole process. With every body ignoring
/// sweeping (the default here, see <see cref="BodyHandle.ApplyContinuousCollision"/>) the pass finds nothing to
/// sweep and changes nothing, yet walks every contact; so it is on only while some body of some world asks for
/// continuous collision. Worlds may step on several threads at once (tests do), hence one count for the process:
/// the switch is never off while any body anywhere is counted.
/// </summary>
internal static class ContinuousSweeps
{
    private static readonly object Gate = new();
    private static int asking;

    static ContinuousSweeps() => Settings.ContinuousPhysics = false;

    /// <summary>Bodies that ask for sweeping now, over all worlds.</summary>
    public static int Asking
    {
        get { lock (Gate) return asking; }
    }

    /// <summary>
    /// Counts a body in or out: <paramref name="counted"/> is the body's own record of being counted, set to
    /// <paramref name="asks"/>. Every body passes here when it is made, so the switch is off before the first step.
    /// </summary>
    public static void Set(ref bool counted, bool asks)
    {
        if (counted == asks) return;
        counted = asks;
        lock (Gate)
        {
            asking += asks ? 1 : -1;
            Settings.ContinuousPhysics = asking > 0;
        }
    }
}
