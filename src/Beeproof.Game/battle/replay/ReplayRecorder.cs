using Beeproof.Engine;
using Beeproof.Engine.Physics;
using Beeproof.Game.Core;
using Beeproof.Game.Drawing;

namespace Beeproof.Game.Battle.Replay;

/// <summary>
/// Keeps what it takes to play the current attempt again: at its first drawing frame the state it began in
/// (random stream, frame time towards the next physics step, steps already run), then every stroke the pointer
/// drew, and from the attempt's start a fingerprint of every body's position after every physics step. A won
/// attempt becomes a <see cref="ReplayRecord"/>, kept by the <see cref="Store"/> when it is the level's best.
/// Sits beside the battle manager, which tells it when an attempt begins and when it is won.
/// </summary>
public sealed class ReplayRecorder : Component, IPointerLog
{
    /// <summary>Where won attempts go; none in runs without a data folder (the level checker).</summary>
    public ReplayStore? Store;

    private readonly List<ReplayStroke> strokes = new();
    private readonly List<ulong> stepHashes = new(1024);
    private ReplayStroke? current;
    private PhysicsWorld? world;
    private int frame;
    private bool captured;
    private bool decided;
    private int startSteps;
    private int seed;
    private long draws;
    private double remainder;
    private int leadSteps;

    /// <summary>Physics steps since the attempt began.</summary>
    public int Steps => stepHashes.Count;

    /// <summary>A fingerprint of every body's position at every step since the attempt began.</summary>
    public ulong Trace { get; private set; }

    /// <summary>The position fingerprint of each step since the attempt began, in order.</summary>
    public IReadOnlyList<ulong> StepHashes => stepHashes;

    /// <summary>The recorder of the game's level area, if the game has one.</summary>
    public static ReplayRecorder? Of(GameCentre? centre) => centre?.battle_M?.Node.GetComponent<ReplayRecorder>();

    /// <summary>The kept replay of a level as it now stands, or null.</summary>
    public ReplayRecord? Kept(int pack, int level)
    {
        var centre = GameCentre.instance;
        if (Store == null || centre == null) return null;
        return Store.Load(pack, level, LevelFingerprint.Of(centre.CheckData(pack), level));
    }

    public static string Hex(ulong value) => value.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start()
    {
        world = PhysicsWorld.For(Scene);
        world.Stepped += OnStepped;
        Runtime.Dumps.Register("replay", Dump);
    }

    private void OnStepped()
    {
        if (decided) return;
        ulong hash = world!.PositionHash();
        stepHashes.Add(hash);
        Trace = (Trace ^ hash) * 1099511628211UL;
    }

    /// <summary>A level has just been built for a new attempt.</summary>
    public void AttemptBegan()
    {
        world ??= PhysicsWorld.For(Scene);
        strokes.Clear();
        stepHashes.Clear();
        current = null;
        frame = 0;
        captured = false;
        decided = false;
        startSteps = world.StepCount;
        Trace = 14695981039346656037UL;
    }

    public void Took(in PointerFrame f)
    {
        if (!captured)
        {
            captured = true;
            seed = Runtime.Random.Seed;
            draws = Runtime.Random.Draws;
            remainder = Runtime.FixedStepRemainder;
            leadSteps = world!.StepCount - startSteps;
        }
        int i = frame++;
        if (f.Pressed)
        {
            current = new ReplayStroke { At = i };
            strokes.Add(current);
        }
        if (f.Held && current != null)
        {
            current.Points.Add(f.World.X);
            current.Points.Add(f.World.Y);
        }
        if (f.Released) current = null;
    }

    /// <summary>The attempt has its outcome: the trace stops here, so it covers the steps that led to it.</summary>
    public void AttemptDecided() => decided = true;

    /// <summary>
    /// The attempt was won with <paramref name="stars"/> stars and a line of <paramref name="length"/> tenths:
    /// kept when it is the level's best. Returns the record (null when the attempt cannot be kept).
    /// </summary>
    public ReplayRecord? AttemptWon(int pack, int level, string levelRows, int stars, int length)
    {
        if (!captured) return null;
        var record = new ReplayRecord
        {
            Pack = pack, Level = level, LevelRows = levelRows,
            Seed = seed, Draws = draws, Remainder = remainder, LeadSteps = leadSteps,
            Strokes = strokes.Select(s => new ReplayStroke { At = s.At, Points = new List<float>(s.Points) }).ToList(),
            Stars = stars, Length = length, Steps = Steps, Trace = Hex(Trace),
        };
        if (ReplayFile.Problem(record) is { } problem)
        {
            Runtime.Log.Info($"the win of {record.LevelName} is not kept as a replay: {problem}");
            return null;
        }
        Store?.Offer(record);
        return record;
    }

    private Dictionary<string, object?> Dump() => new()
    {
        ["steps"] = Steps,
        ["trace"] = Hex(Trace),
        ["stepHashes"] = stepHashes.Select(Hex).ToArray(),
    };
}
