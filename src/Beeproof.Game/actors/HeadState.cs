/*
 * Names the three states of a head; Idle is the default value.
 */
namespace Beeproof.Game.Actors;

public enum HeadState
{
    Idle = 0,
    Died = 1,
    Eat = 2,
}
