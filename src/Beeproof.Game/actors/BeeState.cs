/*
 * Phases of a bee's flight; Update steers only Fly and Move.
 */
namespace Beeproof.Game.Actors;

public enum BeeState
{
    Out = 0,
    Fly = 1,
    Back = 2,
    Died = 3,
    Move = 4,
}
