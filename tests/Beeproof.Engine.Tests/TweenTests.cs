/*
 * Checks tweens and sequences by stepping a TestRuntime a counted number of frames and then
 * looking at callbacks, node positions and the number of running tweens. Each frame is 1/60 s, so
 * times turn into frame counts: 0.1 s is 6 frames and 0.3 s is 18. Every test builds its own
 * runtime, so nothing scheduled in one can run in another.
 */
using System.Numerics;
using Beeproof.Engine.Tweening;

namespace Beeproof.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void Interval_then_callback_fires_on_the_frame_that_crosses_the_interval()
    {
        var t = new TestRuntime();
        int fired = 0;
        t.Runtime.Tweens.Sequence().AppendInterval(0.3).AppendCallback(() => fired++);
        t.Frames(17);
        Assert.Equal(0, fired);
        // The 18th frame takes the elapsed time from 17/60 s to 18/60 s = 0.3 s.
        t.Frames(1);
        Assert.Equal(1, fired);
        // Another full second shows that a finished sequence does not fire again.
        t.Frames(60);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void Endless_sequence_restarts_from_its_first_step()
    {
        var t = new TestRuntime();
        var log = new List<string>();
        t.Runtime.Tweens.Sequence()
            .AppendCallback(() => log.Add("a"))
            .AppendInterval(0.1)
            .AppendCallback(() => log.Add("b"))
            .SetLoops(-1);
        t.Frames(31); // 0.5 s: five passes started, five finished up to b
        // Five full passes give ten entries, and the eleventh is the start of the sixth pass. Take
        // drops anything logged after that.
        Assert.Equal(new[] { "a", "b", "a", "b", "a", "b", "a", "b", "a", "b", "a" }, log.Take(11));
    }

    [Fact]
    public void Kill_by_id_runs_no_remaining_step_of_any_sequence_with_that_id()
    {
        var t = new TestRuntime();
        int fired = 0, otherFired = 0;
        t.Runtime.Tweens.Sequence().SetId("run").AppendInterval(0.2).AppendCallback(() => fired++);
        t.Runtime.Tweens.Sequence().SetId("run").AppendInterval(0.5).AppendCallback(() => fired++).SetLoops(-1);
        t.Runtime.Tweens.Sequence().SetId("other").AppendInterval(0.2).AppendCallback(() => otherFired++);
        // Three frames are 0.05 s, so both "run" sequences are under way but neither has reached
        // its callback when the kill comes.
        t.Frames(3);
        Assert.Equal(2, t.Runtime.Tweens.Kill("run"));
        // Two seconds is longer than every interval above, so a surviving step would have fired by
        // the end.
        t.Frames(120);
        Assert.Equal(0, fired);
        Assert.Equal(1, otherFired);
        Assert.False(t.Runtime.Tweens.IsRunning("run"));
    }

    [Fact]
    public void Callback_that_kills_its_own_id_stops_the_rest()
    {
        var t = new TestRuntime();
        var log = new List<int>();
        // No interval separates the two callbacks, so the kill has to take effect while the
        // sequence is still working through its steps.
        t.Runtime.Tweens.Sequence().SetId("x")
            .AppendCallback(() => { log.Add(1); t.Runtime.Tweens.Kill("x"); })
            .AppendCallback(() => log.Add(2));
        t.Frames(5);
        Assert.Equal(new[] { 1 }, log);
    }

    [Fact]
    public void Move_tween_eases_out_quadratically_by_default_and_linearly_on_request()
    {
        var t = new TestRuntime();
        var a = t.Root.AddChild(new Node("a"));
        var b = t.Root.AddChild(new Node("b"));
        a.DoMove(new Vector2(10, 0), 1.0);
        b.DoMove(new Vector2(10, 0), 1.0).SetEase(Ease.Linear);
        t.Frames(30); // half way
        // Quadratic ease-out at half time gives 1 - (1 - 0.5)² = 0.75, so 7.5 of the 10 units;
        // linear gives 5.
        Assert.Equal(7.5f, a.Position.X, 1);
        Assert.Equal(5f, b.Position.X, 1);
        t.Frames(40);
        Assert.Equal(10f, a.Position.X, 4);
        Assert.Equal(10f, b.Position.X, 4);
    }

    [Fact]
    public void Sequence_tweens_start_from_where_the_value_is_when_their_step_begins_and_complete_in_order()
    {
        var t = new TestRuntime();
        var n = t.Root.AddChild(new Node("n"));
        bool done = false;
        t.Runtime.Tweens.Sequence(n)
            .Append(n.DoLocalMove(new Vector2(1, 0), 0.2).SetEase(Ease.Linear))
            .Append(n.DoLocalMove(new Vector2(1, 2), 0.2).SetEase(Ease.Linear))
            .OnComplete(() => done = true);
        // 18 frames are 0.3 s: the first move takes 0.2 s and the second is half done, so Y is 1.
        // Had the second move taken its start when it was created, at X = 0, X would now read 0.5.
        t.Frames(18);
        Assert.Equal(1f, n.LocalPosition.X, 4);
        Assert.Equal(1f, n.LocalPosition.Y, 1);
        t.Frames(7);
        Assert.True(done);
        Assert.Equal(new Vector2(1, 2), n.LocalPosition);
    }

    [Fact]
    public void Joined_tweens_run_alongside_and_the_next_step_waits_for_the_longest_in_every_loop()
    {
        var t = new TestRuntime();
        var n = t.Root.AddChild(new Node("n"));
        var log = new List<(string, int)>();
        // The callbacks capture this variable and both loops below advance it, so each log entry
        // holds the frame in which it was made.
        int frame = 0;
        float turn = 0;
        var s = t.Runtime.Tweens.Sequence(n)
            .AppendCallback(() => log.Add(("start", frame)))
            .Append(n.DoLocalMove(new Vector2(2, 0), 0.1).SetEase(Ease.Linear))
            .Join(t.Runtime.Tweens.To(() => turn, v => turn = v, 90f, 0.25, n).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add(("joined done", frame)))
            .Append(n.DoLocalMove(Vector2.Zero, 0.1).SetEase(Ease.Linear))
            .SetLoops(2);
        // The joined pair counts as its longer member: 0.25 s, plus 0.1 s for the move back.
        Assert.Equal(0.35, s.Duration, 9);
        for (frame = 1; frame <= 9; frame++) t.Frames(1);
        // 0.15 s in: the move is done, the turn runs on, the next step waits.
        Assert.Equal(new Vector2(2, 0), n.LocalPosition);
        // Nine frames are 0.15 s, and 0.15 / 0.25 of 90 is 54.
        Assert.Equal(54f, turn, 3);
        for (; frame <= 50; frame++) t.Frames(1);
        // The pair ends after 0.25 s, frame 15, and the pass after 0.35 s, frame 21. The second
        // pass adds 15 to that, giving 36.
        Assert.Equal(new[] { ("start", 1), ("joined done", 15), ("start", 21), ("joined done", 36) }, log);
        Assert.Equal(Vector2.Zero, n.LocalPosition);
        Assert.Equal(90f, turn);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Tweens_and_sequences_of_a_destroyed_owner_stop_quietly()
    {
        var t = new TestRuntime();
        var n = t.Root.AddChild(new Node("n"));
        int fired = 0;
        n.DoMove(new Vector2(5, 5), 1);
        t.Runtime.Tweens.Sequence(n).AppendInterval(0.1).AppendCallback(() => fired++);
        // The owner is destroyed after 2 frames, before the 6 that the interval needs, so the
        // callback is still pending.
        t.Frames(2);
        n.Destroy();
        t.Frames(60);
        Assert.Equal(0, fired);
        Assert.Equal(0, t.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_replayed_sequence_runs_again_from_its_start_whether_it_finished_was_killed_or_still_runs()
    {
        var t = new TestRuntime();
        int fired = 0;
        Action fire = () => fired++;
        var seq = t.Runtime.Tweens.Sequence().SetId("again").AppendInterval(0.3).AppendCallback(fire);
        t.Frames(30);
        Assert.Equal(1, fired);

        // Finished: runs again with the same timing as a new one.
        t.Runtime.Tweens.Replay(seq);
        t.Frames(17);
        Assert.Equal(1, fired);
        t.Frames(1);
        Assert.Equal(2, fired);

        // Killed by its id: replay brings it back.
        t.Runtime.Tweens.Replay(seq);
        t.Runtime.Tweens.Kill("again");
        t.Frames(30);
        Assert.Equal(2, fired);
        t.Runtime.Tweens.Replay(seq);
        // These 10 frames and the next 17 make 27, more than the 18 the interval takes. The count
        // stays at 2 only if the replay in between starts the interval again.
        t.Frames(10);
        // Still running: replay restarts its interval.
        t.Runtime.Tweens.Replay(seq);
        t.Frames(17);
        Assert.Equal(2, fired);
        t.Frames(1);
        Assert.Equal(3, fired);
        Assert.Equal(0, t.Runtime.Tweens.Count); // done and dropped: no copy of it was left behind
    }
}
