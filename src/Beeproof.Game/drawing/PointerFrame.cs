using System.Numerics;

namespace Beeproof.Game.Drawing;

/// <summary>
/// What the line controller takes from the pointer in one drawing frame: a press that starts a stroke (not one
/// over the UI), the pointer held, released, and where it is in world units (read only while held).
/// </summary>
public readonly record struct PointerFrame(bool Pressed, bool Held, bool Released, Vector2 World);

/// <summary>Pointer frames played back in place of the real pointer (a replay): one per drawing frame.</summary>
public interface IPointerTape
{
    PointerFrame Next();
}

/// <summary>Is told every pointer frame the line controller took from the real pointer.</summary>
public interface IPointerLog
{
    void Took(in PointerFrame frame);
}
