namespace Beeproof.Engine.Animation;

/// <summary>
/// One named animation: a procedural motion or picture swap over <see cref="Duration"/> seconds.
/// <see cref="Sample"/> is called with the pose of the animated tree and the time into the clip (wrapped for a
/// looping play, held at <see cref="Duration"/> once a single play has ended). A sample sets the parts it moves
/// in absolute terms, measured from their rest values, so it can be sampled at any time in any order.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float duration, Action<AnimationPose, float> sample)
    {
        if (duration <= 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip needs a positive duration.");
        Name = name;
        Duration = duration;
        Sample = sample;
    }

    public string Name { get; }
    public float Duration { get; }
    public Action<AnimationPose, float> Sample { get; }
}
