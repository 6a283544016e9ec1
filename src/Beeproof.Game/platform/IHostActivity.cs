namespace Beeproof.Game.Platform;

/// <summary>
/// The activity the game runs in, as the bridge sees it: methods called by name with their arguments in
/// order, no result. Results come back later as messages to a scene object (<see cref="HostMessages"/>).
/// </summary>
public interface IHostActivity
{
    void Call(string method, params object[] args);
}
