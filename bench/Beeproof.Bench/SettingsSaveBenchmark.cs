using BenchmarkDotNet.Attributes;
using Beeproof.Engine.Services;

namespace Beeproof.Bench;

/// <summary>
/// A minute of energy recovery at 60 frames a second: the stored time and countdown change every second. The
/// baseline writes and flushes settings.json on every change; the game asks for a coalesced save and lets the
/// store's once-a-frame tick write at most once a second, unflushed.
/// </summary>
[MemoryDiagnoser]
public class SettingsSaveBenchmark
{
    private const int Frames = 3600;
    private string dir = "";
    private SettingsStore store = null!;

    [IterationSetup]
    public void Fresh()
    {
        dir = Path.Combine(Path.GetTempPath(), "beeproof-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        store = new SettingsStore(dir, new GameLog(null, echoToStderr: false));
    }

    [IterationCleanup]
    public void Remove() => Directory.Delete(dir, recursive: true);

    [Benchmark(Baseline = true)]
    public int SaveEverySecond() => Run(coalesced: false);

    [Benchmark]
    public int SaveSoonEverySecond() => Run(coalesced: true);

    private int Run(bool coalesced)
    {
        for (int frame = 1; frame <= Frames; frame++)
        {
            if (frame % 60 == 0)
            {
                store.SetInt("powerTime", 180 - frame / 60);
                store.SetString("timers", "24,10,0," + (frame / 60 % 60));
                if (coalesced) store.SaveSoon();
                else store.Save();
            }
            store.Tick(frame / 60.0);
        }
        return store.WriteCount;
    }
}
