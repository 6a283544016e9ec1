namespace Beeproof.Desktop.Tests;

/// <summary>
/// Tests whose window runs follow the real clock (a mouse dragged by xdotool, sound recorded as it plays). They run
/// one at a time after the other tests, on an otherwise idle machine, so a busy CPU cannot stretch their timing.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealTimeCollection
{
    public const string Name = "real-time window runs";
}
