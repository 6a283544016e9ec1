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
}
