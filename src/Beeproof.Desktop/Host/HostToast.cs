/*
 * Shows one message at a time: Build creates the hidden box once, Show fills it and restarts its
 * timer, and Update counts down, fades and hides it.
 */
using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.UI;

namespace Beeproof.Desktop.Host;

/// <summary>A short message from the host near the bottom of the screen; it lets touches through and fades by itself.</summary>
public sealed class HostToast : Component
{
    public const float ShowSeconds = 2f;
    private Text label = null!;
    private FadeGroup fade = null!;
    private float left;

    public static HostToast Build(Node canvas)
    {
        var box = UiNodes.Image(canvas, "hostToast", null, new Vector2(0, 260), new Vector2(600, 90), anchor: new Vector2(0.5f, 0));
        box.Color = HostPalette.Panel;
        box.RaycastTarget = false;
        var toast = box.Node.AddComponent<HostToast>();
        toast.fade = box.Node.AddComponent<FadeGroup>();
        toast.fade.BlocksRaycasts = false;
        toast.label = UiNodes.Text(box.Node, "toastText", "", Vector2.Zero, new Vector2(570, 80), 34);
        toast.label.Color = HostPalette.Text;
        box.Node.SetActive(false);
        return toast;
    }

    public string Message => label.Value;
    public bool IsShowing => Node.ActiveSelf;

    /// <summary>
    /// A message sent while another is showing replaces it and gets the full time. Alpha is reset
    /// because the previous fade leaves it at 0.
    /// </summary>
    public void Show(string message)
    {
        label.Value = message;
        left = ShowSeconds;
        fade.Alpha = 1;
        Node.SetAsLastSibling();
        Node.SetActive(true);
    }

    protected override void Update(float dt)
    {
        left -= dt;
        // Stays at 1 until the last 0.4 seconds, then falls evenly: 2 seconds left gives 5,
        // clamped to 1, and 0.1 left gives 0.25.
        fade.Alpha = Math.Clamp(left / 0.4f, 0, 1);
        if (left <= 0) Node.SetActive(false);
    }
}
