using System.Text.Json.Serialization;

namespace Beeproof.Game.Battle.Replay;

/// <summary>
/// One won attempt, enough to play it again bit for bit: the level (pack, number and a fingerprint of its table
/// rows, so a changed level is noticed), the state the attempt began in (the random stream as seed and draws
/// since, the frame time gathered towards the next physics step, physics steps run before the first drawing
/// frame), every stroke the pointer drew (world points, one per frame it was held, from the frame it was
/// pressed, counted in drawing frames from the attempt's start) and what came of it (stars, the line's length in
/// tenths, physics steps to the win and a fingerprint of every body's position at every one of them).
/// </summary>
public sealed class ReplayRecord
{
    public const int CurrentFormat = 1;

    [JsonPropertyName("format")] public int Format { get; set; } = CurrentFormat;
    [JsonPropertyName("pack")] public int Pack { get; set; }
    [JsonPropertyName("level")] public int Level { get; set; }
    [JsonPropertyName("levelRows")] public string LevelRows { get; set; } = "";
    [JsonPropertyName("seed")] public int Seed { get; set; }
    [JsonPropertyName("draws")] public long Draws { get; set; }
    [JsonPropertyName("remainder")] public double Remainder { get; set; }
    [JsonPropertyName("leadSteps")] public int LeadSteps { get; set; }
    [JsonPropertyName("strokes")] public List<ReplayStroke> Strokes { get; set; } = new();
    [JsonPropertyName("stars")] public int Stars { get; set; }
    [JsonPropertyName("length")] public int Length { get; set; }
    [JsonPropertyName("steps")] public int Steps { get; set; }
    [JsonPropertyName("trace")] public string Trace { get; set; } = "";

    /// <summary>Drawing frames from the attempt's start to the release that started the battle.</summary>
    [JsonIgnore] public int Frames => Strokes.Count == 0 ? 0 : Strokes[^1].At + Strokes[^1].Count;

    /// <summary>Better than <paramref name="other"/>: more stars, then a shorter line.</summary>
    public bool Beats(ReplayRecord other) => Stars != other.Stars ? Stars > other.Stars : Length < other.Length;

    /// <summary>"pack:level", as the command line writes a level.</summary>
    [JsonIgnore] public string LevelName => $"{Pack}:{Level}";
}

/// <summary>One press-to-release of the pointer: the frame it was pressed and its world point in every frame it was held.</summary>
public sealed class ReplayStroke
{
    [JsonPropertyName("at")] public int At { get; set; }

    /// <summary>x0, y0, x1, y1, ...: one point per held frame, the press frame first.</summary>
    [JsonPropertyName("points")] public List<float> Points { get; set; } = new();

    [JsonIgnore] public int Count => Points.Count / 2;
}
