using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Audio;
using Beeproof.Engine.Physics;
using Beeproof.Engine.Rendering;
using Beeproof.Engine.UI;
using Beeproof.Game.Audio;
using Beeproof.Game.Battle;
using Beeproof.Game.Core;
using static Beeproof.Game.Core.GameNames;

namespace Beeproof.Game.Drawing;

/// <summary>
/// Turns the primary pointer into the level's one line. While the pointer is down, points go to a new drawn line;
/// walls (tag <see cref="Tags.Wall"/>) cannot be drawn through: entering one pauses the stroke, the dashed guide "xuLine" shows
/// the straight gap from the last free point to the finger, and once the finger is out again with a clear
/// straight path, the gap fills with points one line width apart. Releasing with at least two points makes the
/// line solid and starts the battle; a shorter stroke is thrown away and the player may draw again.
/// States: idle, drawing, paused at a wall. Each frame, in order: press (not over the UI) starts a stroke,
/// release ends it, held continues it; the press frame also adds the first point.
/// </summary>
public class lineControl : Component
{
    public const float GuideThickness = 0.3f;

    // Scene values.
    public Template? linePre;
    public Node? lineFrame;
    public Node? xuLine;
    public float lineWidth = 0.2f;

    public AudioSource? lineSource;
    public line? currenLine;
    public bool mouseDown;
    public bool TouchWall;
    public Vector2 TouchOverPos;

    /// <summary>While set, strokes come from it instead of the pointer (a replay plays): the player's hand draws nothing.</summary>
    public IPointerTape? Tape;

    /// <summary>Told every frame taken from the pointer (the replay recorder).</summary>
    public IPointerLog? PointerLog;

    /// <summary>The finger point of this frame, in world units.</summary>
    private Vector2 finger;

    private static readonly int ProbeLayers = LayerMask.All;
    private static readonly int BridgeLayers = LayerMask.AllExcept(Layers.Line);

    /// <summary>
    /// A stroke's line that the level's reset has removed (the level was lost or left mid-stroke) is no line:
    /// releasing afterwards must not start the next attempt's battle with it.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(currenLine))]
    private bool HasLine => currenLine is { IsDestroyed: false } l && !l.Node.IsDestroyPending;

    private static BattleManager? Battle => GameCentre.instance?.battle_M;

    protected override void Start()
    {
        lineSource = Node.AddComponent<AudioSource>();
        lineSource.Clip = soundManager.Instance?.line_Sound;
        lineSource.Loop = true;
    }

    protected override void Update(float dt)
    {
        var battle = Battle;
        if (battle == null || !battle.canDrow || !battle.gameIng) return;
        PointerFrame frame;
        if (Tape != null) frame = Tape.Next();
        else
        {
            frame = LiveFrame();
            PointerLog?.Took(frame);
        }
        if (frame.Pressed) startDraw();
        if (frame.Released) endDraw();
        if (frame.Held)
        {
            finger = frame.World;
            DrawIng();
        }
    }

    private PointerFrame LiveFrame()
    {
        var input = Runtime.Input;
        bool held = input.Held;
        // The press frame draws from where the button went down; the way on to the pointer's place now is the
        // next frame's, so a flick that is already past a wall when its first frame comes still meets it.
        var at = input.Pressed ? input.PressPosition : input.ScreenPosition;
        return new PointerFrame(input.Pressed && !IsTouchUiObject(), held, input.Released, held ? Camera.ScreenWorld(Runtime, at) : default);
    }

    public void startDraw()
    {
        if (linePre == null || lineFrame == null) return;
        mouseDown = true;
        currenLine = linePre.Instantiate(lineFrame).GetComponent<line>();
        currenLine?.usePhysics(false);
        currenLine?.setLineWidth(lineWidth);
        playLineSound();
        GameCentre.instance?.GameUI?.hideGuideFrame();
    }

    public void DrawIng()
    {
        if (!mouseDown || !HasLine) return;
        var p = finger;
        var world = PhysicsWorld.For(Scene);
        // Every shape under the finger is considered: the line being drawn, the character or a hive lying
        // over a wall must not hide it.
        bool inWall = world.OverlapCircle(p, 0.3f * lineWidth, ProbeLayers, tag: Tags.Wall) != null;

        if (TouchWall && currenLine.pointsCount >= 2)
        {
            Bridge(world, p, inWall);
            return;
        }
        // The pen travels the way from the last point to the finger, not only the finger's new place: a quick
        // flick that jumps over a bar between two frames stops where the way meets it, as a slow drag does.
        if (currenLine.pointsCount >= 1 && WallOnTheWay(world, currenLine.getLastPoint(), p) is { } hit)
        {
            StopAtWall(p, hit);
            return;
        }
        if (inWall)
        {
            PauseAt(p);
            return;
        }
        TouchOverPos = p;
        xuLine?.SetActive(false);
        currenLine.addPoint(p);
    }

    /// <summary>The first wall the straight way from <paramref name="from"/> to <paramref name="to"/> meets.</summary>
    private static RaycastHit? WallOnTheWay(PhysicsWorld world, Vector2 from, Vector2 to) =>
        world.Raycast(from, to - from, Vector2.Distance(from, to), BridgeLayers, tag: Tags.Wall);

    /// <summary>
    /// Ends the way half a line width short of the wall it met, where the thick line just touches it, and pauses
    /// there: the line's end is the anchor the gap bridge later starts from.
    /// </summary>
    private void StopAtWall(Vector2 p, RaycastHit hit)
    {
        var from = currenLine!.getLastPoint();
        var way = p - from;
        float reach = MathF.Max(0f, hit.Distance - 0.5f * lineWidth);
        var stop = from + Vector2.Normalize(way) * reach;
        currenLine.addPoint(stop);
        // A stop closer than the line's spacing to its last point is not taken: the bridge then starts from that point.
        TouchOverPos = currenLine.getLastPoint();
        PauseAt(p);
    }

    private void PauseAt(Vector2 p)
    {
        if (TouchWall) return;
        TouchWall = true;
        if (xuLine != null) xuLine.Position = p;
    }

    /// <summary>
    /// Paused at a wall: shows the gap from the anchor to the finger and, when the straight path crosses no wall
    /// and the finger is out of walls, lays points one width apart along it and resumes drawing.
    /// </summary>
    private void Bridge(PhysicsWorld world, Vector2 p, bool inWall)
    {
        var a = TouchOverPos;
        var d = p - a;
        float length = d.Length();
        var u = length > 0 ? d / length : Vector2.Zero;
        ShowGuide(a, d, length);
        // The ray starts a little past the anchor, which may already lie inside the wall the finger entered; a
        // wall holding the ray's start blocks it as well as one the ray meets.
        var start = a + 0.1f * u;
        bool blocked = world.OverlapCircle(start, 0f, BridgeLayers, tag: Tags.Wall) != null
            || world.Raycast(start, d, length, BridgeLayers, tag: Tags.Wall) != null;
        if (blocked || inWall) return;

        xuLine?.SetActive(false);
        if (length > lineWidth)
        {
            int n = (int)(length / lineWidth);
            for (int i = 0; i < n; i++) currenLine!.addPoint(a + (i * lineWidth) * u);
        }
        TouchWall = false;
    }

    /// <summary>
    /// The guide is turned along the gap and sized to its length; it stays where the finger entered the wall, and
    /// its dashes are drawn from the anchor, so they run exactly over the gap.
    /// </summary>
    private void ShowGuide(Vector2 anchor, Vector2 gap, float length)
    {
        if (xuLine == null) return;
        xuLine.SetActive(true);
        xuLine.Rotation = MathF.Atan2(gap.Y, gap.X) * 180f / MathF.PI;
        var dashes = xuLine.GetComponent<LineRenderer>();
        if (dashes == null) return;
        var start = xuLine.InverseTransformPoint(anchor);
        dashes.Positions.Clear();
        dashes.Positions.Add(start);
        dashes.Positions.Add(start + new Vector2(length, 0));
        dashes.StartWidth = dashes.EndWidth = GuideThickness;
    }

    public void endDraw()
    {
        mouseDown = false;
        xuLine?.SetActive(false);
        if (!HasLine) currenLine = null;
        if (currenLine != null)
        {
            if (currenLine.pointsCount > 1)
            {
                currenLine.usePhysics(true);
                currenLine = null;
                var battle = Battle;
                battle?.startBattle();
                if (battle != null) battle.canDrow = false;
            }
            else
            {
                currenLine.Node.Destroy();
                currenLine = null;
            }
        }
        TouchWall = false;
        lineSource?.Stop();
    }

    public void playLineSound()
    {
        if (DataManager.isVoice) lineSource?.Play();
    }

    /// <summary>True when the pointer is over a UI element that takes touches.</summary>
    public virtual bool IsTouchUiObject() => UiSystem.Of(Runtime).IsOverTarget(Runtime.Input.ScreenPosition);
}
