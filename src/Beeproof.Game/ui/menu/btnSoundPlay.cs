using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;
using Beeproof.Game.Audio;

namespace Beeproof.Game.UI.Menu;

/// <summary>
/// A button's click sound (the sound manager plays it only with the sound on), bound once before the first
/// frame through one handler shared by every button; with <see cref="scaleChange"/> the button also shrinks
/// to 0.95 while it is held.
/// </summary>
public sealed class btnSoundPlay : Component
{
    private static readonly Action Click = soundManager.btnSound;

    public bool scaleChange;

    private Button? button;

    protected override void Start()
    {
        button = Node.GetComponent<Button>();
        if (button == null) return;
        button.OnClick.AddListener(Click);
        button.OnPress.AddListener(Press);
        button.OnRelease.AddListener(Release);
    }

    private void Press()
    {
        if (scaleChange) Node.LocalScale = new Vector2(0.95f);
    }

    private void Release()
    {
        if (scaleChange) Node.LocalScale = Vector2.One;
    }
}
