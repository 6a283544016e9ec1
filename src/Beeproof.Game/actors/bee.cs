using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Tweening;
using Beeproof.Game.Audio;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Actors;

/// <summary>
/// A bee. It launches out of its hive with a random push, stops 0.3 s later and then flies straight at
/// <see cref="aimObj"/> at <see cref="speed"/>. Flying into a wall, an obstacle or a line makes it recoil, pause
/// 0.2 s and resume, now and then side-stepping first. It shoves every body it touches and dies on traps.
/// Bites are the characters' business: they react to the tag <see cref="Tags.Bee"/>.
/// The bee release sets <see cref="isBig"/>, <see cref="aimObj"/>, the name and the position before Start.
/// Every timed sequence of the bee is owned by its node, so destroying the bee stops exactly its own sequences
/// (bees of different hives share names, so stopping by id would reach others too).
/// </summary>
public sealed class bee : Component
{
    public const float LaunchForce = 100f;
    public const float RecoilForce = 200f;
    public const float LaunchSeconds = 0.3f;
    public const float RecoilSeconds = 0.2f;
    public const float SideStepSeconds = 0.3f;
    public const float DeathSeconds = 1f;

    /// <summary>The protected character this bee hunts.</summary>
    public Node? aimObj;
    public float speed = 6;
    public BeeState theState;
    /// <summary>The target point: the target's local (0.5, 0.5) in the world, refreshed every frame.</summary>
    public Vector3 aimObjPos;
    public bool isBig;
    /// <summary>The picture group in use: child 1 for a big bee, child 0 for a small one.</summary>
    public Node? picFrame;
    /// <summary>Death picture, a child of the bee, hidden until death.</summary>
    public Node? diedAnim;
    /// <summary>The bee's name; prefix of the ids of its timed sequences.</summary>
    public string idStr = "";
    public Vector2 moveVct;
    /// <summary>Side of the side-step, -1 or +1, fixed per bee.</summary>
    public int moveRandV = 1;
    public AudioSource? beeSource;

    private Body? body;
    private Sequence? recoilEnd, sideStepEnd;

    private Body? Body => body ??= Node.GetComponent<Body>();

    protected override void Start()
    {
        beeSource = Node.AddComponent<AudioSource>();
        moveVct = Vector2.Zero;
        speed = 6;
        theState = BeeState.Out;
        idStr = Node.Name;
        setOut();
        flyPic();
        moveRandV = Runtime.Random.Range(0, 2) == 0 ? -1 : 1;
    }

    /// <summary>Launch: a push to the side of the (not yet refreshed) target, then the chase 0.3 s later.</summary>
    public void setOut()
    {
        var random = Runtime.Random;
        var pos = Node.Position;
        float s = aimObjPos.X > pos.X ? 1 : -1;
        var d = ActorMath.Normalized(new Vector2(s * random.Range(0f, 3f), s * random.Range(0f, 1f)));
        if (d == Vector2.Zero) d = new Vector2(s, 0);
        ActorMath.PointUp(Node, d);
        Body?.AddForce(LaunchForce * d);
        Runtime.Tweens.Sequence(Node).SetId(BeeNames.IdsOf(idStr).Out).AppendInterval(LaunchSeconds).AppendCallback(() =>
        {
            if (Body != null) Body.Velocity = Vector2.Zero;
            if (theState != BeeState.Died) theState = BeeState.Fly;
        });
        soundManager.playSound(soundManager.Instance?.beeOut_Sound, beeSource);

        if (isBig && Node.ChildCount > 1)
        {
            picFrame = Node.GetChild(1);
            if (Node.GetComponent<CapsuleShape>() is { } capsule) capsule.Size = new Vector2(0.5f, 0.7f);
            PulseAngryMark(picFrame.FindChild("nu"));
        }
        else if (!isBig && Node.ChildCount > 0)
        {
            picFrame = Node.GetChild(0);
        }
        picFrame?.SetActive(true);
    }

    /// <summary>The big bee's angry mark pops up at a new random spot every 0.6 s.</summary>
    private void PulseAngryMark(Node? nu)
    {
        if (nu == null) return;
        var random = Runtime.Random;
        var tweens = Runtime.Tweens;
        tweens.Sequence(Node).SetId(BeeNames.IdsOf(idStr).Nu)
            .AppendCallback(() => nu.LocalPosition = new Vector2(random.Range(0f, 0.4f), random.Range(-0.2f, 0f)))
            .Append(nu.DoScale(1f, 0.2))
            .AppendInterval(0.1)
            .Append(nu.DoScale(0f, 0.2))
            .AppendInterval(0.1)
            .SetLoops(-1);
    }

    /// <summary>Wing flutter: the picture group sways left and right while the two wing frames take turns.</summary>
    public void flyPic()
    {
        var frame = picFrame;
        if (frame == null) return;
        var random = Runtime.Random;
        float p = random.Range(0f, 0.05f);
        float q = random.Range(0f, 0.05f);
        Runtime.Tweens.Sequence(Node).SetId(BeeNames.IdsOf(idStr).Fly)
            .Append(MoveLocalX(frame, p, 0.05))
            .AppendCallback(() => ShowFrame(frame, 0))
            .Append(MoveLocalX(frame, -q, 0.05))
            .AppendCallback(() => ShowFrame(frame, 1))
            .SetLoops(-1);
    }

    private Tween MoveLocalX(Node node, float x, double seconds) =>
        Runtime.Tweens.To(() => node.LocalPosition.X, v => node.LocalPosition = new Vector2(v, node.LocalPosition.Y), x, seconds, node);

    private static void ShowFrame(Node frame, int shown)
    {
        if (frame.ChildCount < 2) return;
        frame.GetChild(0).SetActive(shown == 0);
        frame.GetChild(1).SetActive(shown == 1);
    }

    protected override void Update(float dt)
    {
        RefreshAim();
        var u = ActorMath.Direction(Node.Position, aimObjPos);
        switch (theState)
        {
            case BeeState.Fly:
                ActorMath.PointUp(Node, u);
                if (Body != null) Body.Velocity = speed * u;
                break;
            case BeeState.Move:
                ActorMath.PointUp(Node, moveVct);
                if (Body != null) Body.Velocity = speed * moveVct;
                break;
        }
    }

    private void RefreshAim()
    {
        if (aimObj == null || aimObj.IsDestroyed) return;
        var p = aimObj.TransformPoint(new Vector2(0.5f, 0.5f));
        aimObjPos = new Vector3(p, 0);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (theState == BeeState.Died) return;
        var other = collision.Other;
        if (other.Layer == Layers.Trap)
        {
            beeDied();
            return;
        }
        if (theState == BeeState.Fly && (other.Tag == Tags.Wall || other.Layer == Layers.Obstacle || other.Layer == Layers.Line)) Recoil();
        Shove(other);
    }

    private void Recoil()
    {
        var random = Runtime.Random;
        var u = ActorMath.Direction(Node.Position, aimObjPos);
        var w = u + new Vector2(random.Range(-2.5f, 2.5f), random.Range(-1f, 0f));
        theState = BeeState.Back;
        Body?.AddForce(-RecoilForce * ActorMath.Normalized(w));
        // Bees recoil all battle long: the sequence is built once and replayed, so a recoil makes no garbage.
        recoilEnd ??= Runtime.Tweens.Sequence(Node).AppendInterval(RecoilSeconds).AppendCallback(EndRecoil);
        Runtime.Tweens.Replay(recoilEnd);
    }

    private void EndRecoil()
    {
        if (theState == BeeState.Died) return;
        if (Body != null) Body.Velocity = Vector2.Zero;
        int k = Runtime.Random.Range(1, 10);
        if (k >= 8 && moveVct == Vector2.Zero) moveOtherAim();
        else theState = BeeState.Fly;
    }

    /// <summary>A small bee pushes what it touches towards its own target; a big one mostly vertically against it.</summary>
    private void Shove(Node other)
    {
        var otherBody = other.GetComponent<Body>();
        if (otherBody == null) return;
        var u = ActorMath.Direction(Node.Position, aimObjPos);
        otherBody.AddForce(isBig ? new Vector2(-10 * u.X, -150 * u.Y) : new Vector2(120 * u.X, 50 * u.Y));
    }

    /// <summary>Side-step for 0.3 s at right angles to the target direction, then back to the chase.</summary>
    public void moveOtherAim()
    {
        theState = BeeState.Move;
        RefreshAim();
        var u = ActorMath.Direction(Node.Position, aimObjPos);
        moveVct = u.X != 0 ? ActorMath.Normalized(new Vector2(-u.Y / u.X, 1)) * moveRandV : new Vector2(1, 0);
        sideStepEnd ??= Runtime.Tweens.Sequence(Node).SetId(BeeNames.IdsOf(idStr).Move).AppendInterval(SideStepSeconds).AppendCallback(EndSideStep);
        Runtime.Tweens.Replay(sideStepEnd);
    }

    private void EndSideStep()
    {
        moveVct = Vector2.Zero;
        if (theState != BeeState.Died) theState = BeeState.Fly;
    }

    /// <summary>Shows the death picture and removes the bee one second later.</summary>
    public void beeDied()
    {
        if (theState == BeeState.Died) return;
        theState = BeeState.Died;
        picFrame?.SetActive(false);
        diedAnim?.SetActive(true);
        Runtime.Tweens.Delay(DeathSeconds, Node.Destroy, Node);
    }
}
