using Beeproof.Game.Battle;
using Beeproof.Game.Core;

namespace Beeproof.Game.Actors;

/// <summary>The running battle manager, reached through the game centre's slot; null outside a level scene.</summary>
internal static class BattleLink
{
    public static BattleManager? Manager => GameCentre.instance?.battle_M;
}
