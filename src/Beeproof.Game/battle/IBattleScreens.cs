namespace Beeproof.Game.Battle;

/// <summary>The main menu, as the battle returns to it (game centre slot <c>mainUI</c>).</summary>
public interface IMainMenu
{
    void showMainUI();
    void hideMainUI();
}

/// <summary>The level select, as a skip or a won level opens the next level in it (game centre slot <c>check2UI</c>).</summary>
public interface ILevelUnlock
{
    void unlockOneClose(int level);
}

/// <summary>The skin reward screen, which decides what follows a win (game centre slot <c>SkinRewordUI</c>).</summary>
public interface ISkinRewardJudge
{
    void judgeSkinReowrd();
}
