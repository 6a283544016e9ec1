namespace Beeproof.Game.Platform;

/// <summary>
/// A continuation without arguments: the reward of a watched video, or what runs after a screen closes.
/// Combine with <c>+</c>; a combination runs its parts in the order they were combined.
/// </summary>
public delegate void rewardCallback_Delegate();
