using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Game.Core;
using Beeproof.Game.Platform;

namespace Beeproof.Game.Tests.Platform;

/// <summary>
/// A runtime with one empty scene, a recording audio backend, the SDK facade (nothing installed) and a fresh
/// in-memory player data store bound to it, sound on; frames of 1/60 s.
/// </summary>
internal sealed class TestGame
{
    public const float Dt = 1f / 60f;

    public TestGame()
    {
        Runtime = new Runtime(new RuntimeOptions { Seed = 1, Now = new DateTime(2026, 12, 23, 10, 0, 0), Audio = Audio });
        Runtime.Scenes.Register("test", _ => { });
        Runtime.Scenes.Register("other", _ => { });
        Runtime.Scenes.Load("test");
        GameSession.Start(Runtime);
        DataManager.isVoice = true;
        Runtime.Frame(Dt);
    }

    public Runtime Runtime { get; }
    public RecordingAudioBackend Audio { get; } = new();
    public Scene Scene => Runtime.Scenes.Active!;
    public Node Root => Scene.Root;

    public void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++) Runtime.Frame(Dt);
    }
}
