using Beeproof.Desktop.Audio;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;

namespace Beeproof.Desktop.Tests;

/// <summary>
/// A test that needs an audio device (the test run's silent OpenAL device will do); without one it is reported
/// as skipped instead of passing. What the game does without a device is tested on its own.
/// </summary>
public sealed class AudioDeviceFactAttribute : FactAttribute
{
    private static readonly Lazy<bool> HasDevice =
        new(() => MonoGameAudioBackend.Open(new GameLog(null, echoToStderr: false)) is not SilentAudioBackend);

    public AudioDeviceFactAttribute()
    {
        if (!HasDevice.Value) Skip = "no audio device";
    }
}
