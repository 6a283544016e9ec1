using Beeproof.Engine.Services;

namespace Beeproof.Engine.Tests;

public class SettingsStoreTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "beeproof-settings-" + Guid.NewGuid().ToString("N"));
    private readonly GameLog log = new(null, echoToStderr: false);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_round_trip_through_the_file_with_their_kind()
    {
        var s = new SettingsStore(dir, log);
        s.SetInt("coin", 40);
        s.SetString("skinStr", "0_1");
        s.SetString("名字", "蜜蜂");
        s.Save();
        var again = new SettingsStore(dir, log);
        Assert.Equal(40, again.GetInt("coin"));
        Assert.Equal("0_1", again.GetString("skinStr"));
        Assert.Equal("蜜蜂", again.GetString("名字"));
        Assert.False(again.HasKey("missing"));
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_previous_file_intact()
    {
        var s = new SettingsStore(dir, log);
        s.SetInt("coin", 1);
        s.Save();
        var before = File.ReadAllText(Path.Combine(dir, SettingsStore.FileName));

        var crashing = new SettingsStore(dir, log, (_, _) => throw new IOException("power cut"));
        crashing.SetInt("coin", 999);
        Assert.Throws<IOException>(() => crashing.Save());

        Assert.Equal(before, File.ReadAllText(Path.Combine(dir, SettingsStore.FileName)));
        Assert.Equal(1, new SettingsStore(dir, log).GetInt("coin"));
    }

    [Theory]
    [InlineData("{\"coin\": 4")]
    [InlineData("[1,2]")]
    [InlineData("")]
    public void A_broken_file_is_kept_aside_and_the_store_starts_from_defaults(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), content);
        var s = new SettingsStore(dir, log);
        Assert.Equal(7, s.GetInt("coin", 7));
        var aside = Directory.GetFiles(dir, "settings.json.bad-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(log.Lines, l => l.Contains("kept aside"));
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_absent_and_is_logged()
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, SettingsStore.FileName), "{\"coin\": \"many\", \"name\": 5}");
        var s = new SettingsStore(dir, log);
        Assert.Equal(20, s.GetInt("coin", 20));
        Assert.Equal("x", s.GetString("name", "x"));
        Assert.Contains(log.Lines, l => l.Contains("\"coin\""));
        Assert.Contains(log.Lines, l => l.Contains("\"name\""));
    }
}
