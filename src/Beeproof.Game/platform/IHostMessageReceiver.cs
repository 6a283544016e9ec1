namespace Beeproof.Game.Platform;

/// <summary>A component that takes messages the host sends to its scene object by name.</summary>
public interface IHostMessageReceiver
{
    void OnHostMessage(string method, string argument);
}
