namespace Beeproof.Game.Content.Art;

/// <summary>Pictures of the menu screens (energy, level select, shop, consent). Sizes in UI units at the
/// 750 × 1334 reference, one unit per pixel.</summary>
public static class MenuArtNames
{
    /// <summary>An energy step not yet bought: a pale disc with a grey bolt, 96 × 96. Simple.</summary>
    public const string PowerStep = "menu/power_step";

    /// <summary>The mark over <see cref="PowerStep"/> once the step is bought: a gold disc with a bright bolt, 96 × 96. Simple.</summary>
    public const string PowerStepOn = "menu/power_step_on";

    /// <summary>The energy-level bar's honey fill, 400 × 30. Sliced (border 14 px).</summary>
    public const string PowerFill = "menu/power_fill";

    /// <summary>A big energy bolt in a sunburst for the energy screen's head and rewards, 240 × 240. Simple.</summary>
    public const string PowerBig = "menu/power_big";

    /// <summary>A flying energy token, 64 × 64. Simple.</summary>
    public const string PowerToken = "menu/power_token";

    /// <summary>A flying key token, 64 × 64. Simple.</summary>
    public const string KeyToken = "menu/key_token";

    /// <summary>The level grid's icon on a round green button: four little cards, 80 × 80. Simple.</summary>
    public const string LevelsIcon = "menu/levels_icon";

    /// <summary>A locked level's veil: a dark translucent card the size of a level cell, 160 × 160. Sliced (border 40 px).</summary>
    public const string CellVeil = "menu/cell_veil";

    /// <summary>The level number's badge: a honey disc with a dark rim, 96 × 96. Simple.</summary>
    public const string NumberBadge = "menu/number_badge";

    /// <summary>The level select's header band, 256 × 128. Sliced (border 48 px).</summary>
    public const string Header = "menu/header";

    /// <summary>The shop button: a white shopping bag with a paw on a round orange button, 80 × 80. Simple.</summary>
    public const string ShopIcon = "menu/shop_icon";

    /// <summary>More games: a white game pad on a round purple button, 80 × 80. Simple.</summary>
    public const string MoreGamesIcon = "menu/more_games_icon";

    /// <summary>Desktop shortcut: a white screen with a down arrow on a round blue button, 80 × 80. Simple.</summary>
    public const string DesktopIcon = "menu/desktop_icon";

    /// <summary>Level editor: a white pencil over a small grid on a round green button, 80 × 80. Simple.</summary>
    public const string EditorIcon = "menu/editor_icon";

    /// <summary>Information: a white "i" on a round blue button, 80 × 80. Simple.</summary>
    public const string InfoIcon = "menu/info_icon";

    /// <summary>The agreement: a white page with lines on a round green button, 80 × 80. Simple.</summary>
    public const string PageIcon = "menu/page_icon";

    /// <summary>Pack unlock: a white open padlock on a round orange button, 80 × 80. Simple.</summary>
    public const string UnlockIcon = "menu/unlock_icon";

    /// <summary>A small "+" on a green disc, for the video buttons at the end of the top bars, 64 × 64. Simple.</summary>
    public const string PlusIcon = "menu/plus_icon";

    /// <summary>The bee pack's notice: a small bee on a round honey button, 80 × 80. Simple.</summary>
    public const string BeeIcon = "menu/bee_icon";

    /// <summary>A red dot that marks something not yet looked at, 32 × 32. Simple.</summary>
    public const string RedDot = "menu/red_dot";
}
