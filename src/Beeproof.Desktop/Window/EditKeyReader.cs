using Beeproof.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Beeproof.Desktop.Window;

/// <summary>
/// Turns key presses into the editing shortcuts: Ctrl+Z undo, Ctrl+Y or Ctrl+Shift+Z redo, Delete or Backspace
/// delete. Fed by the window's key events, so a quick tap between two frames still counts and a held key repeats.
/// </summary>
internal sealed class EditKeyReader
{
    public void KeyDown(Keys key, KeyboardState state, PointerInput input)
    {
        bool ctrl = state.IsKeyDown(Keys.LeftControl) || state.IsKeyDown(Keys.RightControl);
        bool shift = state.IsKeyDown(Keys.LeftShift) || state.IsKeyDown(Keys.RightShift);
        switch (key)
        {
            case Keys.Z when ctrl:
                input.PressKey(shift ? EditKey.Redo : EditKey.Undo);
                break;
            case Keys.Y when ctrl:
                input.PressKey(EditKey.Redo);
                break;
            case Keys.Delete or Keys.Back:
                input.PressKey(EditKey.Delete);
                break;
        }
    }
}
