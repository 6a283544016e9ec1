/*
 * Checks how SkeletonAnimation poses the nodes below it when clips are switched, looped, finished
 * or unknown. Rig builds a new runtime with an arm, a face and two clips, "wave" and "hide", whose
 * callbacks set a pose from the clip time. The tests then run frames and read the nodes directly.
 */
using System.Numerics;
using Beeproof.Engine.Animation;
using Beeproof.Engine.Rendering;

namespace Beeproof.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    /// <summary>
    /// The rest pose avoids default values: the arm stands at (1, 0) and the face has alpha 0.8, so
    /// a reset to plain defaults would be noticed.
    /// </summary>
    private static (TestRuntime t, SkeletonAnimation anim, Node arm, Node face) Rig()
    {
        var t = new TestRuntime();
        var root = t.Root.AddChild(new Node("rig"));
        var arm = root.AddChild(new Node("arm") { LocalPosition = new Vector2(1, 0) });
        var face = root.AddChild(new Node("face"));
        face.AddComponent(new SpriteRenderer { Color = new Rgba(1, 0, 0, 0.8f) });
        var anim = root.AddComponent<SkeletonAnimation>();
        anim.Define(new AnimationClip("wave", 1f, (pose, time) => pose.Move("arm", new Vector2(0, time))));
        anim.Define(new AnimationClip("hide", 0.5f, (pose, time) =>
        {
            pose.Show("face", false);
            pose.Fade("face", 0.5f);
            pose.Turn("arm", 90 * time);
        }));
        return (t, anim, arm, face);
    }

    [Fact]
    public void Switching_clips_puts_what_the_last_one_moved_back_to_rest()
    {
        var (t, anim, arm, face) = Rig();
        anim.SetAnimation("hide", true);
        t.Frames(10);
        Assert.False(face.ActiveSelf);
        Assert.True(arm.LocalRotation > 0);

        anim.SetAnimation("wave");
        // No frame has run since the switch, so SetAnimation itself must have restored the face
        // and the arm.
        Assert.True(face.ActiveSelf);
        Assert.Equal(new Rgba(1, 0, 0, 0.8f), face.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(0f, arm.LocalRotation);
        Assert.Equal(new Vector2(1, 0), arm.LocalPosition);
        // Called without a loop argument, SetAnimation keeps the earlier setting.
        Assert.True(anim.Loop);
    }

    [Fact]
    public void A_looping_play_wraps_and_a_single_play_holds_its_last_frame_and_completes_once()
    {
        var (t, anim, arm, _) = Rig();
        anim.SetAnimation("wave", true);
        t.Frames(75);
        // At 60 frames a second, 75 frames are 1.25 s; the one-second clip wraps to 0.25, which is
        // also the arm's height.
        Assert.InRange(arm.LocalPosition.Y, 0.2f, 0.3f);

        var completed = new List<string>();
        anim.Completed += completed.Add;
        anim.SetAnimation("wave", false);
        // Twice the clip's length, so a second completion would show up in the list.
        t.Frames(120);
        Assert.Equal(1f, arm.LocalPosition.Y, 4);
        Assert.Equal(new[] { "wave" }, completed);
    }

    [Fact]
    public void An_unknown_name_leaves_the_rig_at_rest_and_says_so_in_the_log()
    {
        var (t, anim, arm, _) = Rig();
        anim.SetAnimation("wave");
        t.Frames(30);
        anim.SetAnimation("dance");
        t.Frames(5);
        Assert.Equal(new Vector2(1, 0), arm.LocalPosition);
        // The requested name is kept even though no clip answers to it.
        Assert.Equal("dance", anim.AnimationName);
        Assert.True(t.Runtime.Log.Contains("animation 'dance' is not defined on 'rig'"));
    }

    [Fact]
    public void The_start_animation_plays_unless_one_was_set_before_the_first_frame()
    {
        var (t, anim, _, _) = Rig();
        anim.StartAnimation = "wave";
        t.Frames(1);
        Assert.Equal("wave", anim.AnimationName);

        // Needs a fresh rig, because the first one has already had its first frame.
        var (t2, anim2, _, _) = Rig();
        anim2.StartAnimation = "wave";
        anim2.SetAnimation("hide");
        t2.Frames(1);
        Assert.Equal("hide", anim2.AnimationName);
    }
}
