namespace Beeproof.Game.Battle.Proving;

/// <summary>
/// What a check demands. <see cref="Guard"/>: the solution wins at least 23 of 24 seeds and every one of 8 seeds
/// when drawn 0.3 s, 1 s and 2 s after the level starts, within three stars; every naive family is tried on 8
/// seeds; from level 11 of the main pack (6 of the others) at most one level in five falls to a naive family,
/// and no naive stroke that wins earns three stars there; the sampled strokes measure each level's ease, and
/// there no sampled win may be a star band shorter than the solution. <see cref="FirstChecker"/>: the rules the shipped
/// packs were made to: the solution wins seeds 1-8, only the first checker's dome and lid are tried, and at
/// most a third of the covered levels may fall to them.
/// </summary>
public sealed record CheckRules(string Name, int Seeds, IReadOnlyList<float> Delays, int DelaySeeds, int NaiveSeeds,
    bool FirstCheckerStrokes, int FallShare, bool NaiveStarsCount, bool Samples)
{
    public static readonly CheckRules Guard = new("guard", 24, [0.3f, 1f, 2f], 8, 8, false, 5, true, true);
    public static readonly CheckRules FirstChecker = new("first checker", 8, [], 8, 8, true, 3, false, false);

    /// <summary>Seeds of the solution it may lose: one in 24.</summary>
    public int SolutionMisses => Seeds / 24;

    /// <summary>A naive stroke that wins on a majority of the naive seeds beats the level.</summary>
    public bool Beats(int wins) => wins * 2 > NaiveSeeds;

    /// <summary>Whether a surveyed stroke is tried under these rules (the token always is).</summary>
    public bool Tries(TrialStroke stroke) => stroke.Family switch
    {
        NaiveStrokes.Token => true,
        SampledStrokes.Family => Samples,
        var family => family.StartsWith(TrialStrokes.FirstCheckerFamily, StringComparison.Ordinal) == FirstCheckerStrokes,
    };

    /// <summary>
    /// Seeds a surveyed stroke is first played on: all of them for the token and a sampled stroke; for a naive
    /// stroke the smallest majority, after which most have won or lost them all and so are decided.
    /// </summary>
    public int FirstSeedsOf(TrialStroke stroke) => stroke.Family switch
    {
        SampledStrokes.Family => SampledStrokes.Seeds,
        NaiveStrokes.Token => NaiveSeeds,
        _ => NaiveSeeds / 2 + 1,
    };

    /// <summary>
    /// A naive stroke that won <paramref name="wins"/> of the first <paramref name="played"/> seeds has not beaten
    /// the level yet and still could on the seeds left, so they are played too.
    /// </summary>
    public bool Undecided(int wins, int played) => !Beats(wins) && Beats(wins + NaiveSeeds - played);
}
