namespace Beeproof.Game.Battle;

/// <summary>Declared battle type; every level is prepared as <see cref="Save"/> and bone levels are told apart by the bone flag.</summary>
public enum BattleType
{
    Save = 0,
    Bone = 1,
}
