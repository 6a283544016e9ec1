namespace Beeproof.Game.UI;

/// <summary>
/// What each icon button of the game's screens does, in English and Chinese, by the button's name (the
/// operation it runs): the text of its tooltip.
/// </summary>
public static class IconTips
{
    private static readonly Dictionary<string, (string English, string Chinese)> Tips = new()
    {
        ["videoGetCoinClick"] = ("30 coins for a video", "看视频得30金币"),
        ["videoGetKey"] = ("A key for a video", "看视频得一把钥匙"),
        ["showSoundPanel"] = ("Sound and volume", "声音和音量"),
        ["changeVoice"] = ("Sound on or off", "打开或关闭声音"),
        ["showCheck0"] = ("Main levels", "主线关卡"),
        ["showCheck1"] = ("Bee levels", "蜜蜂关卡"),
        ["showCheck2"] = ("Head levels", "狗头关卡"),
        ["showCheck3"] = ("Your own levels", "我的关卡"),
        ["showSkinUI"] = ("Skin shop", "皮肤商店"),
        ["moreGameClick"] = ("More games", "更多游戏"),
        ["AddDeskTop"] = ("Add to desktop", "添加到桌面"),
        ["showEditUI"] = ("Level editor", "关卡编辑器"),
        ["showUnLockFrame"] = ("Unlock the pack", "解锁关卡包"),
        ["showBeeUnLockFrame"] = ("About the bee pack", "关于蜜蜂关卡"),
        ["showPhoneFrame"] = ("About the game", "关于游戏"),
        ["showAgreeFrame"] = ("Agreement", "用户协议"),
        ["backMain"] = ("Back", "返回"),
        ["clickRestart"] = ("Restart the level", "重新开始"),
        ["keyShowTip"] = ("A hint for a key", "用钥匙看提示"),
        ["videoShowTip"] = ("A hint for a video", "看视频得提示"),
        ["nextCheck"] = ("Skip the level for a video", "看视频跳过本关"),
        ["watchReplay"] = ("Watch the replay", "观看回放"),
        ["editLevel"] = ("Edit this level", "编辑这一关"),
        ["askDeleteLevel"] = ("Delete this level", "删除这一关"),
        ["close"] = ("Close", "关闭"),
    };

    /// <summary>The tooltip of the button named <paramref name="name"/>, or null for a button without one.</summary>
    public static string? For(string name, bool english) =>
        Tips.TryGetValue(name, out var tip) ? english ? tip.English : tip.Chinese : null;
}
