/*
 * Supplies the consent panel's wording as two fixed string arrays, one per language, with one
 * element for each page. ConsentLayout.Build asks for one array through Pages, makes a text node
 * per element and hands nodes 0 to 7 to LoadUI's text1 to text8. That makes eight the least each
 * array can hold: with seven, reading nodes[7] would throw, while a ninth page would get a node
 * that no LoadUI field refers to.
 */
namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The eight pages of the agreement the player accepts before the first game: a plain account of what the
/// game keeps on this computer and what it never does, in English and in Chinese.
/// </summary>
public static class AgreementText
{
    /// <summary>
    /// Returns the stored array itself, so repeated calls share one instance and nothing is built
    /// per call. ConsentLayout copies the strings into its text nodes once, so calling this again
    /// with the other language does not change a panel already built.
    /// </summary>
    public static IReadOnlyList<string> Pages(bool english) => english ? English : Chinese;

    /// <summary>
    /// A comma ends a page, while + joins pieces of the same page. A comma typed in place of a +
    /// would split one page in two and push the later ones along by a slot. The + adds no space, so
    /// each piece that breaks off mid-sentence carries its own trailing blank. Index 0 is the
    /// unnumbered welcome, so heading "1." sits at index 1 and "7." at index 7. The file names and
    /// --data-dir are plain text here and do not follow a rename elsewhere.
    /// </summary>
    private static readonly string[] English =
    [
        "Welcome to Beeproof!\n\nBefore you play, please read these eight short pages. They say what the game keeps on "
        + "this computer and what it never does.\n\nScroll down to the end of a page to turn to the next one. When you "
        + "are done, tick the box below and press Agree.\n\nIf you do not agree, press Refuse: the game closes and "
        + "nothing is written.",
        "1. What the game keeps\n\nTo remember where you are, the game keeps a small file of settings: the levels you "
        + "opened and the stars you won in each pack, your coins, keys and energy, the skins you own and the one you "
        + "wear, whether the sound is on, and the time of your last energy update.\n\nThat is all it keeps about your "
        + "play. It does not keep your name or anything else about you.",
        "2. Where it is kept\n\nThe file is called settings.json and lies in the game's data folder on this computer "
        + "(usually .local/share/beeproof in your home folder, or the folder given with --data-dir).\n\nIt is written "
        + "whenever your progress changes, in a safe way, so a crash never leaves it broken. A file that cannot be "
        + "read is set aside, not deleted.",
        "3. No account, no network\n\nYou do not need an account, and the game never asks for one.\n\nThe game does "
        + "not connect to the internet. Nothing you do in it is sent anywhere: not your progress, not your settings, "
        + "not the files on this computer.\n\nYou can play with the network cable unplugged.",
        "4. Videos and adverts\n\nSome rewards come from watching a short video. On this computer the videos are "
        + "played by the game itself: a countdown on the screen, with no real advert and no network behind it.\n\n"
        + "The game writes each such request, and each button that counts towards the game's own statistics, as a "
        + "line of the file host-calls.jsonl in the same data folder. It stays there.",
        "5. The log\n\nThe game writes what happens while it runs (starting levels, problems it met) to the file "
        + "game.log in the data folder. It helps to find out what went wrong if something does.\n\nThe log holds no "
        + "personal information and is never sent anywhere.",
        "6. Pictures and sounds\n\nEvery picture and sound of the game is made by the game itself when it starts. "
        + "Pictures of the levels may be kept in a cache folder inside the data folder, so they need not be drawn "
        + "again.\n\nThe game plays sound only through your speakers and never listens to the microphone.",
        "7. Your control\n\nEverything the game keeps is in its data folder. To start again from nothing, close the "
        + "game and delete that folder. Nothing else on the computer depends on it.\n\nYou can turn the sound off with "
        + "the speaker button on the main menu at any time.\n\nBy pressing Agree you accept these terms. Enjoy the game!",
    ];

    /// <summary>
    /// Keeps the page order of the English array, since the same index fills the same LoadUI field
    /// in either language: index 4 is the page on videos in both. The button names quoted in the
    /// text, “同意” and “拒绝”, match the captions ConsentLayout gives its buttons, so change them
    /// together. The first page also states the count of pages in words, as the English one does.
    /// </summary>
    private static readonly string[] Chinese =
    [
        "欢迎来到 Beeproof！\n\n开始游戏之前，请阅读这八页简短的说明。它们说明游戏在这台电脑上保存什么，以及游戏从不做什么。\n\n"
        + "把一页滚动到底就会翻到下一页。读完后，请勾选下方的方框并点击“同意”。\n\n如果不同意，请点击“拒绝”：游戏会关闭，不会写入任何内容。",
        "一、游戏保存什么\n\n为了记住你的进度，游戏保存一个小小的设置文件：每个关卡包中已开启的关卡和获得的星星、金币、钥匙和体力、"
        + "拥有的皮肤和正在使用的皮肤、声音是否打开，以及上次更新体力的时间。\n\n关于你的游戏，它只保存这些。它不保存你的名字，也不保存关于你的其他任何信息。",
        "二、保存在哪里\n\n这个文件名为 settings.json，位于这台电脑上游戏的数据文件夹中（通常是主文件夹里的 .local/share/beeproof，"
        + "或用 --data-dir 指定的文件夹）。\n\n每当进度变化时，游戏会安全地写入它，即使程序崩溃也不会损坏。无法读取的文件会被保留在一旁，而不会被删除。",
        "三、无需账号，不联网\n\n你不需要账号，游戏也从不要求你注册。\n\n游戏不连接互联网。你在游戏中的任何操作都不会被发送到任何地方："
        + "包括你的进度、你的设置和这台电脑上的文件。\n\n拔掉网线也可以照常游戏。",
        "四、视频和广告\n\n有些奖励需要观看一段短视频。在这台电脑上，视频由游戏自己播放：屏幕上只有一个倒计时，背后没有真正的广告，也没有网络。\n\n"
        + "游戏会把每次这样的请求，以及计入游戏自身统计的按钮点击，作为一行写入同一数据文件夹中的 host-calls.jsonl 文件，并且只留在那里。",
        "五、日志\n\n游戏会把运行中发生的事情（开始关卡、遇到的问题）写入数据文件夹中的 game.log 文件，方便在出现问题时查找原因。\n\n"
        + "日志不包含任何个人信息，也从不会被发送到任何地方。",
        "六、图片和声音\n\n游戏中的每一张图片和每一段声音都是游戏启动时自己生成的。关卡图片可能会保存在数据文件夹内的缓存文件夹中，"
        + "这样就不必再次绘制。\n\n游戏只通过扬声器播放声音，从不使用麦克风。",
        "七、由你掌控\n\n游戏保存的一切都在它的数据文件夹中。想要从头开始，请关闭游戏并删除这个文件夹。电脑上的其他内容都不依赖它。\n\n"
        + "你可以随时用主菜单上的喇叭按钮关闭声音。\n\n点击“同意”即表示你接受以上条款。祝你玩得开心！",
    ];
}
