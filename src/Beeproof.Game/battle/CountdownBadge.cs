using Beeproof.Engine;
using Beeproof.Engine.Tweening;
using Beeproof.Engine.UI;

namespace Beeproof.Game.Battle;

/// <summary>
/// A battle's countdown on its badge (scene value <see cref="Badge"/>: the "num" text and the "yuan" ring): from
/// <see cref="From"/> down to 0, one step a second, each step showing the number, wobbling the badge and running
/// the ring down; one second after showing 0 it calls what it was begun with.
/// </summary>
public sealed class CountdownBadge : Component
{
    /// <summary>The id of the running step's sequence (killing it stops the countdown).</summary>
    public const string RunId = "timerRun";
    public const int From = 6;

    public Node? Badge;

    /// <summary>The number on the badge.</summary>
    public int Remaining { get; private set; } = From;

    private Action? atZero;
    private Sequence? wobble, countdownStep;
    private float ringFrom, ringTo;
    private static readonly string[] Texts = ["0", "1", "2", "3", "4", "5", "6"];

    private Image? Ring => Badge?.FindChild("yuan")?.GetComponent<Image>();

    /// <summary>Back to <see cref="From"/> with a full ring, upright and hidden. Does not stop a running step (<see cref="Stop"/>).</summary>
    public void Reset()
    {
        Remaining = From;
        if (Badge == null) return;
        if (Ring != null) Ring.FillAmount = 1;
        Badge.LocalRotation = 0;
        Badge.SetActive(false);
    }

    /// <summary>Shows the badge and counts down; <paramref name="zero"/> runs a second after 0 is shown.</summary>
    public void Begin(Action zero)
    {
        atZero = zero;
        Badge?.SetActive(true);
        timerRun();
    }

    public void Stop() => Runtime.Tweens.Kill(RunId);

    /// <summary>One countdown step: show the number, wobble the badge, run the ring down for a second, then tick.</summary>
    public void timerRun()
    {
        if (Badge == null) return;
        var num = Badge.FindChild("num")?.GetComponent<Text>();
        if (num != null) num.Value = Remaining is >= 0 and <= From ? Texts[Remaining] : Remaining.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The steps repeat every second of every battle: their sequences are built once and replayed.
        wobble ??= Runtime.Tweens.Sequence(Badge)
            .Append(Badge.DoRotate(15, 0.2))
            .Append(Badge.DoRotate(-15, 0.4))
            .Append(Badge.DoRotate(0, 0.2));
        Runtime.Tweens.Replay(wobble);
        ringTo = (Remaining - 1) / (float)From;
        countdownStep ??= BuildCountdownStep();
        Runtime.Tweens.Replay(countdownStep);
    }

    /// <summary>One second of countdown: the ring runs linearly from where it is to <see cref="ringTo"/>, then the tick.</summary>
    private Sequence BuildCountdownStep()
    {
        var run = Runtime.Tweens.Sequence(Node).SetId(RunId);
        if (Ring is { } ring)
        {
            run.Append(Runtime.Tweens.To(() =>
            {
                ringFrom = ring.FillAmount;
                return 0f;
            }, p => ring.FillAmount = ringFrom + (ringTo - ringFrom) * p, 1f, 1, ring.Node).SetEase(Ease.Linear));
        }
        else run.AppendInterval(1);
        return run.AppendCallback(Tick);
    }

    private void Tick()
    {
        if (Remaining != 0)
        {
            Remaining--;
            timerRun();
        }
        else atZero?.Invoke();
    }
}
