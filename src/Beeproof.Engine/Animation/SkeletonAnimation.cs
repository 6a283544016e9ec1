namespace Beeproof.Engine.Animation;

/// <summary>
/// Plays one named animation at a time on its node's tree, like a skeletal animation player. Clips are
/// defined with the template (<see cref="Define"/>); <see cref="SetAnimation(string, bool)"/> switches to one,
/// puts whatever the previous clip moved back to rest and shows the new clip's first frame at once. A looping
/// play wraps around; a single play holds its last frame and raises <see cref="Completed"/> once. Switching to
/// a name that was never defined stops the current clip, leaves the tree at rest and writes a log line.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    private readonly Dictionary<string, AnimationClip> clips = new();
    private AnimationPose? pose;
    private AnimationClip? current;
    private bool completed;

    /// <summary>Whether the current and the next switched-to animation loop. True unless set.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Name of the animation set last, or null before the first switch.</summary>
    public string? AnimationName { get; private set; }

    /// <summary>Seconds since the current animation was set.</summary>
    public float Time { get; private set; }

    /// <summary>Animation started when the component starts, unless one was set before.</summary>
    public string? StartAnimation { get; set; }

    /// <summary>Raised with the animation's name when a single (not looping) play reaches its end.</summary>
    public event Action<string>? Completed;

    public IEnumerable<string> AnimationNames => clips.Keys;

    private AnimationPose Pose => pose ??= new AnimationPose(Node);

    public SkeletonAnimation Define(AnimationClip clip)
    {
        clips[clip.Name] = clip;
        return this;
    }

    public bool HasAnimation(string name) => clips.ContainsKey(name);

    /// <summary>Sets the looping and switches to <paramref name="name"/>.</summary>
    public void SetAnimation(string name, bool loop)
    {
        Loop = loop;
        SetAnimation(name);
    }

    /// <summary>Switches to <paramref name="name"/> with the component's current <see cref="Loop"/> setting.</summary>
    public void SetAnimation(string name)
    {
        Pose.Reset();
        AnimationName = name;
        Time = 0;
        completed = false;
        if (!clips.TryGetValue(name, out current))
        {
            Node.Runtime?.Log.Warn($"animation '{name}' is not defined on '{Node.Name}'");
            return;
        }
        current.Sample(Pose, 0);
    }

    protected override void Start()
    {
        if (AnimationName == null && StartAnimation != null) SetAnimation(StartAnimation);
    }

    protected internal override void Update(float dt)
    {
        if (current == null || completed) return;
        Time += dt;
        if (Loop)
        {
            current.Sample(Pose, Time % current.Duration);
            return;
        }
        if (Time < current.Duration)
        {
            current.Sample(Pose, Time);
            return;
        }
        current.Sample(Pose, current.Duration);
        completed = true;
        Completed?.Invoke(current.Name);
    }
}
