namespace Beeproof.Engine.Input;

/// <summary>The editing shortcuts a desktop user expects: Ctrl+Z, Ctrl+Y (or Ctrl+Shift+Z) and Delete.</summary>
public enum EditKey
{
    Undo,
    Redo,
    Delete,
}
