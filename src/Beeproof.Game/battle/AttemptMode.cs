namespace Beeproof.Game.Battle;

/// <summary>What a level attempt is for, which decides where its outcome goes.</summary>
public enum AttemptMode
{
    /// <summary>The player's own attempt: reported, recorded, stored and followed by the result screens.</summary>
    Play,
    /// <summary>A test run of the editor's draft: its result goes to the editor only.</summary>
    Trial,
    /// <summary>A replay being watched: its outcome goes to the replay only.</summary>
    Replay,
}
