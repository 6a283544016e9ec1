using Beeproof.Engine.Services;

namespace Beeproof.Game.Platform;

/// <summary>
/// The analytics events already reported once, kept in the stored settings under "ReportHad" as a
/// comma-joined list, so each first event is reported once per installation.
/// </summary>
internal static class ReportedEvents
{
    public const string Key = "ReportHad";
    private static SettingsStore? store;
    private static List<string> had = new();

    /// <summary>Loads the list from <paramref name="settings"/>; later saves go there.</summary>
    public static void Load(SettingsStore settings)
    {
        store = settings;
        had = settings.HasKey(Key) ? settings.GetString(Key).Split(',').ToList() : new List<string>();
    }

    public static bool Contains(string key) => had.Contains(key);

    public static void Add(string key)
    {
        had.Add(key);
        if (store == null) return;
        store.SetString(Key, string.Join(",", had));
        store.Save();
    }
}
