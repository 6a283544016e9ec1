using Beeproof.Engine;

namespace Beeproof.Game.Platform;

/// <summary>
/// Carries a message from the host to a scene object by name. The message is queued and delivered at the
/// start of the next frame on the main thread, so it never arrives inside the call that caused it and a host
/// may send from any thread.
/// </summary>
public static class HostMessages
{
    public static void Send(Runtime runtime, string objectName, string method, string argument)
    {
        runtime.Post(() => Deliver(runtime, objectName, method, argument));
    }

    private static void Deliver(Runtime runtime, string objectName, string method, string argument)
    {
        var target = runtime.Find(objectName);
        bool delivered = false;
        if (target != null)
        {
            foreach (var c in target.Components)
            {
                if (c is not IHostMessageReceiver receiver || c.IsDestroyed) continue;
                receiver.OnHostMessage(method, argument);
                delivered = true;
            }
        }
        if (!delivered) runtime.Log.Warn($"host message {method}({argument}) found no object \"{objectName}\"");
    }
}
