using Beeproof.Engine.Audio;
using Beeproof.Engine.Diagnostics;
using Beeproof.Engine.Input;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.Services;
using Beeproof.Engine.Tweening;

namespace Beeproof.Engine;

/// <summary>
/// The engine instance: services, scenes and the frame loop. One frame runs, in this order: input, the
/// components' Start and Update, the fixed steps of 0.02 s that the accumulated time calls for (each
/// dispatching its contact callbacks), tweens and timed sequences, deferred destroys, and last any scene switch.
/// Everything runs on the calling thread. Several runtimes may run at once, each on a thread of its own: the
/// runtime whose frame a thread runs is that thread's <see cref="Current"/>.
/// </summary>
public sealed class Runtime
{
    public const float FixedStep = 0.02f;
    private double fixedAccumulator;

    [ThreadStatic] private static Runtime? current;
    [ThreadStatic] private static Runtime? framing;

    /// <summary>
    /// The runtime this thread last ran a frame of or made current (null before either). Code that is reached
    /// without a node of its own (static game-wide helpers) finds its game through it.
    /// </summary>
    public static Runtime? Current => current;

    /// <summary>Makes this runtime the thread's <see cref="Current"/>: before work done outside its frames (building a game, a test's setup).</summary>
    public void MakeCurrent() => current = this;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Log = options.Log ?? new GameLog(null, echoToStderr: false);
        Clock = new Clock(options.Now ?? DateTime.Now);
        Random = new RandomService(options.Seed);
        Settings = options.Settings ?? new SettingsStore(null, Log);
        Text = new TextAssets(options.ContentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"));
        Language = options.Language ?? SystemLanguage.Detect();
        Headless = options.Headless;
        Audio = options.Audio ?? new SilentAudioBackend();
        Screen = new ScreenInfo(options.ScreenWidth, options.ScreenHeight);
        Tweens = new TweenRunner();
        Scenes = new SceneManager(this);
        Dumps.Register("settings", () => new Dictionary<string, object>
        {
            ["writes"] = Settings.WriteCount, ["bytes"] = Settings.FileBytes, ["saveFailing"] = Settings.SaveFailing,
        });
    }

    public GameLog Log { get; }
    public Clock Clock { get; }
    public RandomService Random { get; }
    public SettingsStore Settings { get; }
    public TextAssets Text { get; }
    public string Language { get; }
    public bool Headless { get; }

    /// <summary>Where audio sources play: the sound device, or silence when there is none (and headless).</summary>
    public IAudioBackend Audio { get; }

    /// <summary>Music and effects volumes, and the fade of a game in the background, over every source.</summary>
    public AudioMixer Mixer { get; } = new();
    public ScreenInfo Screen { get; }
    public PointerInput Input { get; } = new();
    public TweenRunner Tweens { get; }
    public SceneManager Scenes { get; }
    public DumpRegistry Dumps { get; } = new();
    public SpriteLibrary Sprites { get; } = new();

    /// <summary>Seconds of game time since the runtime started.</summary>
    public double Time { get; private set; }

    /// <summary>Number of frames completed.</summary>
    public long FrameCount { get; private set; }

    public float DeltaTime { get; private set; }

    /// <summary>Set by anything that wants the program to end after this frame (a host "exit" call, a script).</summary>
    public bool QuitRequested { get; private set; }

    public int ExitCode { get; private set; }

    public void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>
    /// Raised when real time passed without frames (the window held the game back while it was in the
    /// background), with those seconds, after the clock has moved on by them. What keeps real time catches up.
    /// </summary>
    public event Action<double>? RealTimeSkipped;

    /// <summary>Moves the clock on by <paramref name="seconds"/> that passed outside the frames; game time stays.</summary>
    public void SkipRealTime(double seconds)
    {
        if (seconds <= 0) return;
        Clock.Advance(seconds);
        RealTimeSkipped?.Invoke(seconds);
    }

    /// <summary>Actions queued from outside the frame (host messages); they run at the start of the next frame.</summary>
    public void Post(Action action)
    {
        lock (posted) posted.Add(action);
    }

    private readonly List<Action> posted = new();

    /// <summary>Runs one frame of <paramref name="dt"/> seconds.</summary>
    public void Frame(float dt)
    {
        // A frame run inside another runtime's frame (a picture painted by a runtime of its own) hands the thread back at its end.
        var outer = framing;
        framing = current = this;
        try
        {
            RunFrame(dt);
        }
        finally
        {
            framing = outer;
            if (outer != null) current = outer;
        }
    }

    private void RunFrame(float dt)
    {
        DeltaTime = dt;
        Input.BeginFrame();
        RunPosted();

        foreach (var scene in Scenes.Running()) scene.RunUpdate(dt);

        fixedAccumulator += dt;
        while (fixedAccumulator >= FixedStep - 1e-7)
        {
            fixedAccumulator -= FixedStep;
            foreach (var scene in Scenes.Running()) scene.FixedStepper?.Step(FixedStep);
        }

        Tweens.Update(dt);

        foreach (var scene in Scenes.Running()) scene.FlushDestroys();

        Time += dt;
        FrameCount++;
        Settings.Tick(Time);
        Clock.Advance(dt);
        Scenes.AdvanceFrameBoundary();
    }

    private void RunPosted()
    {
        Action[] batch;
        lock (posted)
        {
            if (posted.Count == 0) return;
            batch = posted.ToArray();
            posted.Clear();
        }
        foreach (var a in batch) a();
    }

    internal void ResetFixedStepAccumulator() => fixedAccumulator = 0;

    /// <summary>
    /// Frame time gathered towards the next fixed step. With the level's state it fixes which frames step the
    /// physics, so an exact replay of a stretch of play starts from the same value.
    /// </summary>
    public double FixedStepRemainder
    {
        get => fixedAccumulator;
        set => fixedAccumulator = value is >= 0 and < FixedStep ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a remainder lies in [0, FixedStep)");
    }

    /// <summary>First active node with this name in the running scenes.</summary>
    public Node? Find(string name)
    {
        foreach (var s in Scenes.Running())
        {
            var n = s.Find(name);
            if (n != null) return n;
        }
        return null;
    }
}

public sealed class RuntimeOptions
{
    public DateTime? Now { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public GameLog? Log { get; init; }
    public SettingsStore? Settings { get; init; }
    public string? ContentRoot { get; init; }
    public string? Language { get; init; }
    public bool Headless { get; init; } = true;
    public IAudioBackend? Audio { get; init; }
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
}

/// <summary>Size of the drawable area in pixels; the window host updates it on resize.</summary>
public sealed class ScreenInfo
{
    public ScreenInfo(int width, int height) { Width = width; Height = height; }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public float Aspect => Height == 0 ? 1 : (float)Width / Height;

    public event Action? Resized;

    public void Resize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        Resized?.Invoke();
    }
}
