using Beeproof.Engine;
using Beeproof.Engine.Services;

namespace Beeproof.Game.Core;

/// <summary>
/// The player's data of one game, as it stands before and after loading: the values <see cref="DataManager"/>
/// reads, changes and saves, and the store, log and language it is bound to. A new one holds the pre-load values.
/// </summary>
public sealed class PlayerData
{
    public PlayerData(SettingsStore store, GameLog log, string language)
    {
        Store = store;
        Log = log;
        Language = language;
    }

    public SettingsStore Store { get; }
    public GameLog Log { get; }
    public string Language { get; }

    public int maxPower = 25;
    public int power;
    public int money;
    public int levelType;
    public int[] levels = new int[DataManager.PackCount];
    public int[] maxLevel = new int[DataManager.PackCount];
    public int[] levelUnlock = new int[DataManager.PackCount];
    public int keyNum;
    public int powerLV;
    public int skinChoice;
    public List<int> skinHad = new();
    public int[] timers = new int[4];
    public int powerTime;
    public bool hadAddDesk;
    public bool isVoice;
    public bool isDog;
    public bool isEnglish;
    public List<string>[] levelList = DataManager.NewLevelLists();
    public List<string> ReportHad = new();
}
