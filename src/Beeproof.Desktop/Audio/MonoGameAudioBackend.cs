using Beeproof.Engine.Audio;
using Beeproof.Engine.Services;
using Microsoft.Xna.Framework.Audio;

namespace Beeproof.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device through MonoGame's sound effects. Without a device MonoGame throws
/// <see cref="NoAudioHardwareException"/> at start and on every later sound; <see cref="Open"/> catches it
/// once and hands out the silent backend instead, and a device lost later turns this backend silent, each
/// time with one line in the log.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    public const string NoDeviceLine = "sound is off: no audio device";
    private readonly Dictionary<AudioClip, SoundEffect> effects = new();
    private readonly GameLog log;

    private MonoGameAudioBackend(GameLog log) { this.log = log; }

    public string Name => "device";

    /// <summary>True once the device failed; from then on nothing is played.</summary>
    public bool Lost { get; private set; }

    /// <summary>The device backend, or the silent one (logged once) when there is no audio device.</summary>
    public static IAudioBackend Open(GameLog log)
    {
        AlsaQuiet.Install();
        try
        {
            SoundEffect.Initialize();
            return new MonoGameAudioBackend(log);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            log.Warn($"{NoDeviceLine} ({e.GetType().Name})");
            return new SilentAudioBackend();
        }
    }

    public IAudioVoice CreateVoice() => new Voice(this);

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (Lost) return null;
        if (effects.TryGetValue(clip, out var effect)) return effect;
        try
        {
            effect = new SoundEffect(clip.ToPcmBytes(), clip.SampleRate, AudioChannels.Mono);
        }
        catch (NoAudioHardwareException e)
        {
            Lose(e);
            return null;
        }
        effects[clip] = effect;
        return effect;
    }

    private void Lose(Exception e)
    {
        if (Lost) return;
        Lost = true;
        log.Warn($"{NoDeviceLine} ({e.GetType().Name})");
    }

    private sealed class Voice : IAudioVoice
    {
        private readonly MonoGameAudioBackend backend;
        private SoundEffectInstance? instance;

        public Voice(MonoGameAudioBackend backend) { this.backend = backend; }

        public void Play(AudioClip clip, float volume, bool loop)
        {
            Release();
            var effect = backend.EffectFor(clip);
            if (effect == null) return;
            try
            {
                instance = effect.CreateInstance();
                instance.Volume = volume;
                instance.IsLooped = loop;
                instance.Play();
            }
            catch (Exception e) when (e is NoAudioHardwareException or InstancePlayLimitException)
            {
                if (e is NoAudioHardwareException) backend.Lose(e);
                Release();
            }
        }

        public void Stop() => instance?.Stop();

        public void SetVolume(float volume)
        {
            if (instance != null) instance.Volume = volume;
        }

        public void SetLoop(bool loop)
        {
            if (instance != null) instance.IsLooped = loop;
        }

        public void Dispose() => Release();

        private void Release()
        {
            if (instance == null) return;
            instance.Stop();
            instance.Dispose();
            instance = null;
        }
    }
}
