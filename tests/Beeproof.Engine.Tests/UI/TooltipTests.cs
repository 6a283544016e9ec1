/*
 * Checks when a resting pointer highlights a button and brings up its tooltip, and what takes both
 * away again. The constructor builds a canvas with one button that has a tooltip and one without,
 * and xUnit runs it anew for each test case. Tests place the pointer, let frames pass, then read
 * the hover state from UiSystem and the tooltip node from the persistent scene.
 */
using System.Numerics;
using Beeproof.Engine.UI;

namespace Beeproof.Engine.Tests.UI;

public class TooltipTests
{
    private readonly UiFixture ui = new();
    private readonly Button button;

    public TooltipTests()
    {
        UiSystem.Of(ui.Runtime).TrackHover = true;
        button = UiNodes.Button(ui.Root, "showSkinUI", null, new Vector2(0, 100), new Vector2(100));
        Tooltip.Attach(button.Node, "Skin shop");
        UiNodes.Button(ui.Root, "plain", null, new Vector2(0, -300), new Vector2(100));
    }

    private Vector2 Over(string name) => UiLayout.ScreenCentre(ui.Root.FindDeep(name)!)!.Value;

    /// <summary>
    /// Searched afresh on each read, and null while no such node exists.
    /// </summary>
    private Node? Pill => ui.Runtime.Scenes.Persistent.Root.FindDeep("tooltip");

    private void Rest(Vector2 at, float seconds)
    {
        // The pointer stays up, so this hovers and never presses. One sixtieth of a second gives
        // exactly one frame.
        ui.Runtime.Input.SetPointer(false, at);
        ui.T.Frames((int)Math.Round(seconds * 60));
    }

    [Fact]
    public void A_resting_pointer_lights_the_button_and_shows_its_tooltip_after_the_delay_above_it()
    {
        Rest(Over("showSkinUI"), Tooltip.Delay - 0.1f);
        Assert.Same(button, UiSystem.Of(ui.Runtime).Hovered);
        Assert.True(button.IsHovered);
        Assert.False(Pill?.ActiveSelf ?? false);

        // Same spot, so the waits add up: Delay - 0.1 + 0.2 ends 0.1 s past the delay.
        Rest(Over("showSkinUI"), 0.2f);
        Assert.True(Pill!.ActiveSelf);
        Assert.Equal("Skin shop", Pill.FindChild("label")!.GetComponent<Text>()!.Value);
        // Screen Y grows downwards, so a smaller Y is higher up.
        Assert.True(UiLayout.ScreenCentre(Pill)!.Value.Y < Over("showSkinUI").Y, "the tooltip stands above the button");

        // A new text shows at once.
        button.Node.GetComponent<Tooltip>()!.Text = "Shop";
        Rest(Over("showSkinUI"), 1 / 60f);
        Assert.Equal("Shop", Pill.FindChild("label")!.GetComponent<Text>()!.Value);
    }

    /// <summary>Leaving, pressing, a button without a tooltip or one switched off: no tooltip, and only a clickable button lights.</summary>
    [Theory]
    [InlineData("leave")]
    [InlineData("press")]
    [InlineData("plain")]
    [InlineData("switched off")]
    public void The_tooltip_hides_or_never_shows(string how)
    {
        Rest(Over("showSkinUI"), Tooltip.Delay + 0.1f);
        Assert.True(Pill!.ActiveSelf);
        switch (how)
        {
            case "leave": Rest(new Vector2(5, 5), 1 / 60f); break;
            case "press": ui.Press(Over("showSkinUI")); break;
            // Waits past the delay, so a tooltip would have had time to appear.
            case "plain": Rest(Over("plain"), Tooltip.Delay + 0.1f); break;
            case "switched off": button.Interactable = false; Rest(Over("showSkinUI"), Tooltip.Delay + 0.1f); break;
        }
        Assert.False(Pill.ActiveSelf);
        Assert.False(button.IsHovered);
        Assert.Equal(how == "plain" ? "plain" : null, UiSystem.Of(ui.Runtime).Hovered?.Node.Name);
        Assert.Equal(how == "plain", UiSystem.Of(ui.Runtime).OverPressable);
    }

    [Fact]
    public void A_slider_counts_as_pressable_without_lighting_a_button()
    {
        // Its top edge at -480 lies clear of the plain button, which ends at -350.
        var track = UiNodes.Image(ui.Root, "volume", null, new Vector2(0, -500), new Vector2(300, 40));
        track.Node.AddComponent<Slider>();
        Rest(Over("volume"), 0.1f);
        Assert.True(UiSystem.Of(ui.Runtime).OverPressable);
        Assert.Null(UiSystem.Of(ui.Runtime).Hovered);
    }
}
