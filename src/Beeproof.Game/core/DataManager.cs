using Beeproof.Engine;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Core;

/// <summary>
/// Everything the player owns and has reached, kept in the stored-settings store. The members are static and
/// reach the <see cref="PlayerData"/> of the game this thread runs (<see cref="GameSession.Current"/>):
/// <see cref="Init(Runtime)"/> gives a game fresh pre-load values bound to its store; <see cref="loadData"/>
/// then reads the stored keys (a fresh store gives the defaults). Whoever changes
/// a persisted member calls <see cref="saveData"/> or <see cref="saveLevelData"/> right after; nothing is saved
/// on exit. A stored value that does not parse in its format is read as that key's default and logged with its
/// raw text; the stored value stays until the next save writes a sound one.
/// </summary>
public static class DataManager
{
    /// <summary>The three shipped packs and the player's own levels (<see cref="LevelPacks.User"/>).</summary>
    public const int PackCount = 4;

    public static readonly string[] LevelListKeys = { "checkS_1", "checkS_2", "checkS_3", "checkS_user" };

    // The members are those of the current game's player data (see GameSession.Current): each game has its own.
    private static PlayerData P => GameSession.Current.Player;

    public static int maxPower { get => P.maxPower; set => P.maxPower = value; }
    public static int power { get => P.power; set => P.power = value; }
    public static int money { get => P.money; set => P.money = value; }
    /// <summary>Pack being played: 0 main, 1 bee, 2 head. Not stored.</summary>
    public static int levelType { get => P.levelType; set => P.levelType = value; }
    /// <summary>Per pack, the level the player has advanced to.</summary>
    public static int[] levels { get => P.levels; set => P.levels = value; }
    /// <summary>Per pack, the highest level number of its table; set when the tables load. Not stored.</summary>
    public static int[] maxLevel { get => P.maxLevel; set => P.maxLevel = value; }
    public static int[] levelUnlock { get => P.levelUnlock; set => P.levelUnlock = value; }
    public static int keyNum { get => P.keyNum; set => P.keyNum = value; }
    /// <summary>Energy level bought by videos today, 0 to 3 (3: unlimited). Read by the game centre at its start.</summary>
    public static int powerLV { get => P.powerLV; set => P.powerLV = value; }
    public static int skinChoice { get => P.skinChoice; set => P.skinChoice = value; }
    public static List<int> skinHad { get => P.skinHad; set => P.skinHad = value; }
    /// <summary>Day of month, hour, minute, second of the last energy save.</summary>
    public static int[] timers { get => P.timers; set => P.timers = value; }
    public static int powerTime { get => P.powerTime; set => P.powerTime = value; }
    public static bool hadAddDesk { get => P.hadAddDesk; set => P.hadAddDesk = value; }
    public static bool isVoice { get => P.isVoice; set => P.isVoice = value; }
    public static bool isDog { get => P.isDog; set => P.isDog = value; }
    public static bool isEnglish { get => P.isEnglish; set => P.isEnglish = value; }
    /// <summary>Per pack, the progress list: "level_stars" entries in the order the levels were first reached.</summary>
    public static List<string>[] levelList { get => P.levelList; set => P.levelList = value; }
    /// <summary>Analytics events already reported once (page + name + type).</summary>
    public static List<string> ReportHad { get => P.ReportHad; set => P.ReportHad = value; }

    /// <summary>The settings store the current game's data is kept in.</summary>
    public static SettingsStore Store => P.Store;

    /// <summary>Gives the game of <paramref name="runtime"/> fresh player data bound to its store, log and language, and makes it current.</summary>
    public static void Init(Runtime runtime) => GameSession.Of(runtime).ResetPlayer();

    /// <summary>
    /// Gives the current game (a bare one of its own when this thread runs none) fresh player data bound to
    /// <paramref name="settings"/>.
    /// </summary>
    public static void Init(SettingsStore settings, GameLog gameLog, string systemLanguage)
    {
        var runtime = Runtime.Current ?? new Runtime(new RuntimeOptions { Settings = settings, Log = gameLog, Language = systemLanguage });
        GameSession.Of(runtime).ResetPlayer(new PlayerData(settings, gameLog, systemLanguage));
    }

    public static void loadData()
    {
        var s = Store;
        isDog = true;
        power = s.GetInt("power", maxPower);
        money = s.GetInt("coin", 0);
        skinChoice = s.GetInt("skinChoice", 1);
        skinHad = ReadIntList("skinHad", new List<int> { 1 });
        powerTime = s.GetInt("powerTime", 0);
        timers = ReadInts("timers", new[] { 0, 0, 0, 0 });
        // Saves from before the player's own levels hold one number per shipped pack: those start afresh.
        levels = ReadInts("checks", Enumerable.Repeat(1, PackCount).ToArray(), olderShorter: true);
        levelUnlock = Enumerable.Repeat(1, PackCount).ToArray();
        keyNum = s.GetInt("keyNum", 1);
        isVoice = !s.HasKey("voice") || s.GetInt("voice", 1) == 1;
        hadAddDesk = s.HasKey("hadAddDesk");
        isEnglish = P.Language != SystemLanguage.ChineseSimplified;
        ReportHad = s.HasKey("ReportHad") ? ToolLogic.StringToList_Str(s.GetString("ReportHad")) : new List<string>();
        loadCheckData();
    }

    public static void loadCheckData()
    {
        var lists = NewLevelLists();
        for (int p = 0; p < PackCount; p++)
        {
            var key = LevelListKeys[p];
            if (!Store.HasKey(key)) { lists[p].Add("1_0"); continue; }
            var raw = Store.GetString(key, "1_0");
            var entries = ToolLogic.StringToList_Str(raw);
            if (entries.TrueForAll(e => checkContent.TryParse(e, out _))) lists[p] = entries;
            else
            {
                Unreadable(key, raw, "level_stars entries joined by \",\"", "1_0");
                lists[p].Add("1_0");
            }
        }
        levelList = lists;
    }

    /// <summary>Writes the general keys and saves the store.</summary>
    public static void saveData()
    {
        WriteGeneralKeys();
        Store.Save();
    }

    /// <summary>Writes the progress lists and saves the store.</summary>
    public static void saveLevelData()
    {
        WriteLevelKeys();
        Store.Save();
    }

    /// <summary>
    /// <see cref="saveData"/> and <see cref="saveLevelData"/> in one write of the file, for a change that touches
    /// both (a win's record and coins, a skip).
    /// </summary>
    public static void SaveAll()
    {
        WriteGeneralKeys();
        WriteLevelKeys();
        Store.Save();
    }

    /// <summary>
    /// Records that an analytics event has been reported, returning false when it had been already. The record
    /// is put in the store and written by the store's next save of any kind rather than by a write of its own (a
    /// level reports several first events; energy and progress are saved within seconds anyway). It is kept whole:
    /// each event is a first once per installation, and the events that exist are bounded by the levels and the
    /// kinds of event.
    /// </summary>
    public static bool AddFirstReport(string key)
    {
        if (ReportHad.Contains(key)) return false;
        ReportHad.Add(key);
        WriteReportHad(Store);
        return true;
    }

    private static void WriteGeneralKeys()
    {
        var s = Store;
        s.SetInt("power", power);
        s.SetInt("coin", money);
        s.SetInt("skinChoice", skinChoice);
        s.SetInt("powerLV", powerLV);
        s.SetString("checks", string.Join(",", levels));
        s.SetString("skinHad", string.Join(",", skinHad));
        s.SetString("checkUnlock", string.Join(",", levelUnlock));
        s.SetInt("keyNum", keyNum);
        s.SetInt("voice", isVoice ? 1 : 0);
        WriteReportHad(s);
        if (hadAddDesk) s.SetInt("hadAddDesk", 1);
    }

    private static void WriteReportHad(SettingsStore s) => s.SetString("ReportHad", string.Join(",", ReportHad));

    private static void WriteLevelKeys()
    {
        for (int p = 0; p < PackCount; p++) Store.SetString(LevelListKeys[p], string.Join(",", levelList[p]));
    }

    /// <summary>Adds coins (a loss when negative), stopping at <see cref="PlayerCaps.Coins"/>. Does not save.</summary>
    public static void AddCoins(int amount) => money = PlayerCaps.Add(money, amount, PlayerCaps.Coins);

    /// <summary>Adds hint keys, stopping at <see cref="PlayerCaps.Keys"/>. Does not save.</summary>
    public static void AddKeys(int amount) => keyNum = PlayerCaps.Add(keyNum, amount, PlayerCaps.Keys);

    /// <summary>Adds energy, which may pass <see cref="maxPower"/> but stops at <see cref="PlayerCaps.Energy"/>. Does not save.</summary>
    public static void AddPower(int amount) => power = PlayerCaps.Add(power, amount, PlayerCaps.Energy);

    /// <summary>The entry at position <paramref name="index"/> of the current pack's progress list.</summary>
    public static checkContent getCheckStart(int index) => getCheckStart(index, levelType);

    public static checkContent getCheckStart(int index, int type) => checkContent.Parse(levelList[type][index]);

    /// <summary>Whether level <paramref name="id"/> of the current pack is open (has a progress entry).</summary>
    public static bool checkContains(int id) => checkContains(id, levelType);

    public static bool checkContains(int id, int type) => IndexOf(id, type) >= 0;

    /// <summary>The progress entry of level <paramref name="id"/> in pack <paramref name="type"/>, or {id, 0} (not added) when there is none.</summary>
    public static checkContent checkGetContent(int id, int type)
    {
        int i = IndexOf(id, type);
        return i >= 0 ? getCheckStart(i, type) : new checkContent(id, 0);
    }

    /// <summary>
    /// Records level <paramref name="id"/> of the current pack as reached with <paramref name="star"/> stars:
    /// appended when new, replaced in place when it raises the stars, otherwise unchanged. Does not save.
    /// </summary>
    public static void checkAdd(int id, int star)
    {
        star = Math.Clamp(star, 0, PlayerCaps.StarsPerLevel);
        var list = levelList[levelType];
        int i = IndexOf(id, levelType);
        var entry = new checkContent(id, star).ToString();
        if (i < 0) list.Add(entry);
        else if (checkContent.Parse(list[i]).star < star) list[i] = entry;
    }

    /// <summary>
    /// Forgets level <paramref name="id"/> of pack <paramref name="type"/> (a deleted own level): its record goes
    /// and the records of the levels after it move down one, as the levels do. Does not save.
    /// </summary>
    public static void checkRemove(int id, int type)
    {
        var list = levelList[type];
        list.RemoveAll(r => checkContent.Parse(r).check == id);
        for (int i = 0; i < list.Count; i++)
            if (checkContent.Parse(list[i]) is { } c && c.check > id) list[i] = new checkContent(c.check - 1, c.star).ToString();
        if (levels[type] > id) levels[type]--;
    }

    /// <summary>Every member by name, for the state dump.</summary>
    public static Dictionary<string, object?> Dump() => new()
    {
        [nameof(maxPower)] = maxPower,
        [nameof(power)] = power,
        [nameof(money)] = money,
        [nameof(levelType)] = levelType,
        [nameof(levels)] = levels.ToArray(),
        [nameof(maxLevel)] = maxLevel.ToArray(),
        [nameof(levelUnlock)] = levelUnlock.ToArray(),
        [nameof(keyNum)] = keyNum,
        [nameof(powerLV)] = powerLV,
        [nameof(skinChoice)] = skinChoice,
        [nameof(skinHad)] = skinHad.ToArray(),
        [nameof(timers)] = timers.ToArray(),
        [nameof(powerTime)] = powerTime,
        [nameof(hadAddDesk)] = hadAddDesk,
        [nameof(isVoice)] = isVoice,
        [nameof(isDog)] = isDog,
        [nameof(isEnglish)] = isEnglish,
        [nameof(levelList)] = levelList.Select(l => l.ToArray()).ToArray(),
        [nameof(ReportHad)] = ReportHad.ToArray(),
    };

    private static int IndexOf(int id, int type)
    {
        var list = levelList[type];
        for (int i = 0; i < list.Count; i++)
            if (checkContent.Parse(list[i]).check == id) return i;
        return -1;
    }

    /// <summary>A stored list of exactly as many whole numbers as <paramref name="fallback"/> holds.</summary>
    private static int[] ReadInts(string key, int[] fallback, bool olderShorter = false)
    {
        if (!Store.HasKey(key)) return fallback;
        var raw = Store.GetString(key, "");
        var list = TryReadIntList(raw);
        if (list != null && list.Count == fallback.Length) return list.ToArray();
        if (olderShorter && list != null && list.Count == fallback.Length - 1) return [.. list, fallback[^1]];
        Unreadable(key, raw, $"{fallback.Length} whole numbers joined by \",\"", string.Join(",", fallback));
        return fallback;
    }

    private static List<int> ReadIntList(string key, List<int> fallback)
    {
        if (!Store.HasKey(key)) return fallback;
        var raw = Store.GetString(key, "");
        var list = TryReadIntList(raw);
        if (list != null) return list;
        Unreadable(key, raw, "whole numbers joined by \",\"", string.Join(",", fallback));
        return fallback;
    }

    private static List<int>? TryReadIntList(string raw)
    {
        try { return ToolLogic.StringToList(raw); }
        catch (FormatException) { return null; }
    }

    private static void Unreadable(string key, string raw, string expected, string fallback) =>
        P.Log.Info($"DataManager: stored \"{key}\" is \"{raw}\", not {expected}; using {fallback} until the next save");

    internal static List<string>[] NewLevelLists() => Enumerable.Range(0, PackCount).Select(_ => new List<string>()).ToArray();
}
