namespace Beeproof.Game.Battle.Replay;

/// <summary>The bar shown over a replay while it plays: a title, a way out and an export.</summary>
public interface IReplayScreen
{
    void showReplayBar(ReplayWatch watch);
    void hideReplayBar();
}
