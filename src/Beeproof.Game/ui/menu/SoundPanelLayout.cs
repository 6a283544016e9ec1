/*
 * Builds the two volume rows and the mute switch under a given panel, and hands the controls to
 * the menu through its fields. Each control gets a method of the menu as its handler, so this
 * class keeps no state and decides nothing about volume itself.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Content.Art;
using Beeproof.Game.UI.Level;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// The sound panel's content: a slider for the music ("musicVolume") and one for the effects
/// ("effectsVolume"), each under its caption, and the mute switch ("changeVoice") with the speaker that shows
/// the sound-off mark while muted.
/// </summary>
public static class SoundPanelLayout
{
    private const float TrackWidth = 400, TrackHeight = 40;

    public static void Fill(mainUI menu, Node panel, SpriteLibrary sprites, bool english)
    {
        menu.musicSlider = Row(panel, "musicVolume", english ? "Music" : "音乐", 150, sprites, menu.setMusicVolume);
        menu.effectsSlider = Row(panel, "effectsVolume", english ? "Effects" : "音效", 0, sprites, menu.setEffectsVolume);
        menu.muteBtn = MainMenuLayout.SoundButton(panel, "changeVoice", sprites, new Vector2(-110, -170), menu.changeVoice).Node;
        var caption = UiNodes.Text(panel, "muteCaption", english ? "Sound on / off" : "声音开关", new Vector2(70, -170), new Vector2(260, 60), fontSize: 36);
        caption.Color = LevelScreenStyle.Caption;
        caption.RaycastTarget = false;
    }

    /// <summary>
    /// The slider sits on the track node, which carries the plain name; the caption's node adds
    /// "Caption" to it. Offsets are taken from y: for the music row at 150 the caption goes to 170
    /// and the track to 110.
    /// </summary>
    private static Slider Row(Node panel, string name, string title, float y, SpriteLibrary sprites, Action<float> changed)
    {
        var caption = UiNodes.Text(panel, name + "Caption", title, new Vector2(0, y + 20), new Vector2(TrackWidth, 50), fontSize: 38);
        caption.Color = LevelScreenStyle.Caption;
        caption.RaycastTarget = false;
        var track = UiNodes.Image(panel, name, sprites.Find(ArtNames.Ui.ProgressBack), new Vector2(0, y - 40), new Vector2(TrackWidth, TrackHeight));
        track.Sliced = true;
        var fill = UiNodes.Image(track.Node, "fill", sprites.Find(ArtNames.Ui.ProgressFill), Vector2.Zero, Vector2.Zero);
        fill.Sliced = true;
        // Fill and handle ignore the pointer, leaving the track beneath them, where the slider is,
        // to take the press.
        fill.RaycastTarget = false;
        // At 56 the handle is taller than the 40-unit track and stands out beyond it.
        var handle = UiNodes.Image(track.Node, "handle", null, Vector2.Zero, new Vector2(56));
        handle.Sprite = sprites.Find(ArtNames.Ui.Coin);
        handle.RaycastTarget = false;
        var slider = track.Node.AddComponent<Slider>();
        slider.Fill = fill.RectTransform;
        slider.Handle = handle.RectTransform;
        slider.OnValueChanged.AddListener(changed);
        // The listener is already attached, so a notifying set here would call the menu's volume
        // setter during layout.
        slider.SetValueWithoutNotify(1);
        return slider;
    }
}
