namespace Beeproof.Game.Core;

/// <summary>What the game centre needs of the battle manager: start a level, and whether one is being played.</summary>
public interface ILevelRunner
{
    /// <summary>Clears the previous level and builds level <paramref name="check"/> of the current pack.</summary>
    void gameStart(int check);

    /// <summary>True while a level is in progress.</summary>
    bool gameIng { get; }
}
