/*
 * Checks how the static player data is loaded from a settings store, changed by the game's
 * progress and counter methods, and saved again. The usual path is to put raw values in a store,
 * call loadData, and compare the fields; the save tests then call saveData and saveLevelData and
 * look at the stored text. Because DataManager is shared by all callers, a test first binds it to
 * a fresh store and loads, or it would see values left by an earlier one.
 */
using Beeproof.Engine.Services;
using Beeproof.Game.Core;

namespace Beeproof.Game.Tests.Core;

public class DataManagerTests
{
    /// <summary>
    /// Building the game binds DataManager to a new store; the seed has to go in before loadData,
    /// which is what turns stored values into fields. The main scene is not run, so no frame or
    /// timer changes the values afterwards.
    /// </summary>
    private static CoreGame Loaded(Action<SettingsStore>? seed = null, string language = SystemLanguage.English)
    {
        var game = new CoreGame(new DateTime(2026, 12, 23, 10, 0, 0), language: language);
        seed?.Invoke(game.Store);
        DataManager.loadData();
        return game;
    }

    [Fact]
    public void A_fresh_store_loads_the_defaults()
    {
        Loaded();

        Assert.Equal((25, 25, 0, 1, 1, 0), (DataManager.maxPower, DataManager.power, DataManager.money, DataManager.keyNum, DataManager.skinChoice, DataManager.powerTime));
        Assert.Equal(new[] { 1, 1, 1, 1 }, DataManager.levels);
        Assert.Equal(new[] { 1, 1, 1, 1 }, DataManager.levelUnlock);
        Assert.Equal(new[] { 0, 0, 0, 0 }, DataManager.timers);
        Assert.Equal(new[] { 1 }, DataManager.skinHad);
        Assert.All(DataManager.levelList, l => Assert.Equal(new[] { "1_0" }, l));
        Assert.Empty(DataManager.ReportHad);
        Assert.True(DataManager.isVoice && DataManager.isDog && DataManager.isEnglish);
        Assert.False(DataManager.hadAddDesk);
    }

    [Fact]
    public void Saved_values_load_back_in_their_stored_formats_from_the_file()
    {
        var dir = Path.Combine(Path.GetTempPath(), "beeproof-data-" + Guid.NewGuid().ToString("N"));
        var log = new GameLog(null, echoToStderr: false);
        // Rebinds the static data to a store backed by a real directory, so that the save can be
        // read back from disk.
        DataManager.Init(new SettingsStore(dir, log), log, SystemLanguage.English);
        DataManager.loadData();
        DataManager.power = 7;
        DataManager.money = 340;
        DataManager.levels = new[] { 12, 1, 3, 2 };
        DataManager.skinHad = new List<int> { 1, 4, 9 };
        DataManager.isVoice = false;
        DataManager.hadAddDesk = true;
        DataManager.ReportHad = new List<string> { "mainstartGame_0_10", "battlewin_0_20" };
        // Packs count from 0 in levelList but from 1 in the keys, so index 2 is stored as
        // "checkS_3".
        DataManager.levelList[2] = new List<string> { "1_3", "2_2", "3_0" };
        DataManager.saveData();
        DataManager.saveLevelData();

        var file = new SettingsStore(dir, log);
        Assert.Equal("12,1,3,2", file.GetString("checks"));
        Assert.Equal("1,4,9", file.GetString("skinHad"));
        Assert.Equal("1,1,1,1", file.GetString("checkUnlock"));
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, file.GetInt("voice", -1));
        Assert.Equal("1_3,2_2,3_0", file.GetString("checkS_3"));

        // Binds DataManager to the store just read from disk, so the load below cannot draw on the
        // values still held by the first one.
        DataManager.Init(file, log, SystemLanguage.English);
        DataManager.loadData();
        Assert.Equal((7, 340, false, true), (DataManager.power, DataManager.money, DataManager.isVoice, DataManager.hadAddDesk));
        Assert.Equal(new[] { 12, 1, 3, 2 }, DataManager.levels);
        Assert.Equal(new[] { 1, 4, 9 }, DataManager.skinHad);
        Assert.Equal(new[] { "mainstartGame_0_10", "battlewin_0_20" }, DataManager.ReportHad);
        Assert.Equal(new[] { "1_3", "2_2", "3_0" }, DataManager.levelList[2]);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void An_empty_report_list_is_saved_as_empty_text_and_loads_back_as_one_empty_entry()
    {
        var game = Loaded();
        DataManager.saveData();
        // The default "absent" would come back if the key had not been written, so an empty result
        // proves that empty text was stored.
        Assert.Equal("", game.Store.GetString("ReportHad", "absent"));

        DataManager.loadData();

        // A missing key gives an empty list, as in a fresh store, but stored empty text gives a
        // list with one empty string. Code that counts reports must expect both.
        Assert.Equal(new[] { "" }, DataManager.ReportHad);
    }

    /// <summary>
    /// The presence of the key decides, not its number: even a stored 0 reads as true, and only a
    /// store without the key gives false.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Any_stored_shortcut_flag_counts_as_added(int stored)
    {
        Loaded(s => s.SetInt("hadAddDesk", stored));
        Assert.True(DataManager.hadAddDesk);
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, false)]
    [InlineData(SystemLanguage.ChineseTraditional, true)]
    [InlineData(SystemLanguage.English, true)]
    [InlineData("German", true)]
    public void Only_simplified_chinese_turns_english_off(string language, bool english)
    {
        Loaded(language: language);
        Assert.Equal(english, DataManager.isEnglish);
    }

    /// <summary>
    /// A level already in the list keeps its place and takes the higher star count: 5_2 with 1 star
    /// stays 5_2, with 3 it becomes 5_3. A level not yet listed goes to the end, even with 0 stars.
    /// </summary>
    [Theory]
    [InlineData("1_3,2_0", 5, 2, "1_3,2_0,5_2")]
    [InlineData("1_3,2_0,5_2", 5, 1, "1_3,2_0,5_2")]
    [InlineData("1_3,2_0,5_2", 5, 3, "1_3,2_0,5_3")]
    [InlineData("1_3,2_2", 2, 0, "1_3,2_2")]
    [InlineData("1_0", 1, 0, "1_0")]
    [InlineData("3_1,1_0", 2, 0, "3_1,1_0,2_0")]    // entries stay in the order reached, never sorted
    public void checkAdd_appends_new_levels_and_only_ever_raises_stars_in_place(string list, int id, int star, string expected)
    {
        Loaded();
        DataManager.levelType = 1;
        DataManager.levelList[1] = ToolLogic.StringToList_Str(list);

        DataManager.checkAdd(id, star);

        Assert.Equal(expected, string.Join(",", DataManager.levelList[1]));
        // The change must stay in the pack chosen by levelType and leave the first pack alone.
        Assert.Equal(new[] { "1_0" }, DataManager.levelList[0]);
    }

    [Fact]
    public void Progress_lookups_read_the_current_or_the_given_pack()
    {
        Loaded(s => s.SetString("checkS_2", "1_3,12_2"));
        DataManager.levelType = 1;

        // The argument is a position in the current pack's list, not a level or a pack: position 1
        // of "1_3,12_2" is level 12 with 2 stars.
        var newest = DataManager.getCheckStart(1);
        Assert.Equal((12, 2), (newest.check, newest.star));
        Assert.True(DataManager.checkContains(12));
        Assert.False(DataManager.checkContains(12, 0));

        // A level that is not listed comes back with its own number and 0 stars, and the lookup
        // does not add it to the list.
        var missing = DataManager.checkGetContent(9, 0);
        Assert.Equal((9, 0), (missing.check, missing.star));
        Assert.Equal(new[] { "1_0" }, DataManager.levelList[0]);
    }

    [Fact]
    public void A_save_from_before_the_players_own_levels_keeps_its_three_packs_and_starts_the_fourth_at_level_1()
    {
        // Three numbers are accepted as a valid older form and filled up with a 1, without the log
        // message that a rejected value causes.
        var game = Loaded(s => s.SetString("checks", "5,3,2"));
        Assert.Equal(new[] { 5, 3, 2, 1 }, DataManager.levels);
        Assert.False(game.Log.Contains("stored \"checks\""));
    }

    /// <summary>
    /// One bad part rejects the whole value, so nothing of "1,x,3" is kept. Also rejected are a
    /// list that is too short ("4,2", or three timers), a space after a comma, an entry without its
    /// stars ("2") and an empty entry between two commas.
    /// </summary>
    [Theory]
    [InlineData("checks", "1,x,3", "1,1,1,1")]
    [InlineData("checks", "4,2", "1,1,1,1")]
    [InlineData("timers", "23,10,0", "0,0,0,0")]
    [InlineData("skinHad", "", "1")]
    [InlineData("skinHad", "1, 2", "1")]
    [InlineData("checkS_1", "1_3,2", "1_0")]
    [InlineData("checkS_1", "1_3,,2_1", "1_0")]
    public void A_value_that_does_not_parse_reads_as_the_default_and_stays_stored_until_the_next_save(string key, string raw, string fallback)
    {
        var game = Loaded(s => s.SetString(key, raw));

        var read = key switch
        {
            "checks" => string.Join(",", DataManager.levels),
            "timers" => string.Join(",", DataManager.timers),
            "skinHad" => string.Join(",", DataManager.skinHad),
            _ => string.Join(",", DataManager.levelList[0]),
        };
        Assert.Equal(fallback, read);
        Assert.True(game.Log.Contains($"stored \"{key}\" is \"{raw}\""));
        // Loading only reads: the rejected text is still in the store until a save replaces it.
        Assert.Equal(raw, game.Store.GetString(key));

        DataManager.saveData();
        DataManager.saveLevelData();
        // The next save writes the value in use; "timers" is written only by the energy save.
        Assert.Equal(key == "timers" ? raw : fallback, game.Store.GetString(key));
    }

    [Fact]
    public void An_int_key_holding_text_reads_as_its_default()
    {
        var game = Loaded(s => s.SetString("coin", "lots"));

        Assert.Equal(0, DataManager.money);
        Assert.True(game.Log.Contains("\"coin\""));
    }

    [Fact]
    public void The_dump_names_every_member()
    {
        Loaded();
        // Reflection lists the public fields, so a field added to PlayerData but not to Dump fails
        // here; both sides are sorted, as order does not matter.
        var members = typeof(PlayerData).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Select(f => f.Name);

        Assert.Equal(members.Order(), DataManager.Dump().Keys.Order());
    }

    /// <summary>
    /// A gain stops at the cap (90 + 20 gives 100) and a loss stops at 0 (5 - 20 gives 0). A value
    /// already outside that range is not pulled back: -7 - 3 stays -7, while -7 + 3 moves up to -4.
    /// </summary>
    [Theory]
    // stored value, amount added, cap, result
    [InlineData(40, 20, 100, 60)]
    [InlineData(90, 20, 100, 100)]
    [InlineData(int.MaxValue, 20, PlayerCaps.Coins, int.MaxValue)]     // a file's value above the cap is not lowered by a gain
    [InlineData(int.MaxValue - 5, 100, int.MaxValue, int.MaxValue)]   // no wrap past int.MaxValue
    [InlineData(5, -20, 100, 0)]
    [InlineData(-7, 3, 100, -4)]
    [InlineData(-7, -3, 100, -7)]                                    // nor is a count below 0 lowered further
    public void Adding_to_a_stored_count_saturates_at_its_cap(int value, int amount, int cap, int expected)
    {
        Assert.Equal(expected, PlayerCaps.Add(value, amount, cap));
    }

    [Fact]
    public void Coins_keys_energy_and_stars_loaded_near_the_top_stay_positive()
    {
        Loaded(s =>
        {
            // Already above the coin cap, so adding 100 must neither lower it nor wrap it to a
            // negative number.
            s.SetInt("coin", int.MaxValue - 10);
            s.SetInt("keyNum", PlayerCaps.Keys);
            s.SetInt("power", int.MaxValue);
            s.SetString("checkS_1", "1_2000000000,2_2000000000");
        });

        DataManager.AddCoins(100);
        DataManager.AddKeys(1);
        DataManager.AddPower(30);
        DataManager.checkAdd(3, int.MaxValue);

        Assert.Equal((int.MaxValue - 10, PlayerCaps.Keys, int.MaxValue), (DataManager.money, DataManager.keyNum, DataManager.power));
        // Positions 0 to 2 of the current pack: the two oversized stored counts and the one just
        // added all read as 3 stars, and the added entry is also kept as "3_3".
        Assert.Equal(new[] { 3, 3, 3 }, Enumerable.Range(0, 3).Select(i => DataManager.getCheckStart(i).star));
        Assert.Equal("3_3", DataManager.levelList[0][2]);
    }
}
