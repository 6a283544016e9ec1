using Beeproof.Engine;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Tests.Platform;

/// <summary>A host activity that writes down every call and sends results back as the phone would.</summary>
internal sealed class RecordingHost : IHostActivity
{
    private readonly Runtime runtime;

    public RecordingHost(Runtime runtime) { this.runtime = runtime; }

    public List<string> Calls { get; } = new();

    /// <summary>Each call as method(arg, arg, ...).</summary>
    public void Call(string method, params object[] args) => Calls.Add($"{method}({string.Join(", ", args)})");

    /// <summary>Sends a rewarded-video result to "Platform"; it arrives in the next frame.</summary>
    public void SendVideoResult(string code) => HostMessages.Send(runtime, "Platform", "Callback_RewardAd", code);

    /// <summary>Installs this host as the player's activity and a fresh bridge behind the facade.</summary>
    public Android_SDK Install()
    {
        HostClass.Player.SetStatic("currentActivity", this);
        var sdk = new Android_SDK();
        Platform_SDK.Instance.initSDK(sdk);
        return sdk;
    }
}
