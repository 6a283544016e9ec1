using System.Numerics;

namespace Beeproof.Game.Battle;

/// <summary>
/// The geometry of placing props on the level grid: 8 columns by 10 rows of one world unit, cell (x, y) with its
/// reference point at world (x - 4, y - 5). A prop's origin sits on that point and its pictures extend to the
/// right and up from it. These are the numbers the map builder writes onto a prop's nodes and shapes.
/// </summary>
public static class PropPlacement
{
    public const int Columns = 8;
    public const int Rows = 10;

    /// <summary>World position of a prop placed in cell (x, y), moved by its fine offset.</summary>
    public static Vector2 CellOrigin(int x, int y, Vector2 fineOffset) => new(x - 4 + fineOffset.X, y - 5 + fineOffset.Y);

    /// <summary>Hives in columns 6 to 8 (x above 4) turn their picture to face the middle.</summary>
    public static Vector2 HivePictureScale(int x) => x > 4 ? new Vector2(-1, 1) : Vector2.One;

    /// <summary>Local position and world angle of an edge strip (code 12) on the named side of its cell.</summary>
    public static (Vector2 Position, float Angle) EdgePose(string side) => side switch
    {
        "L" => (new Vector2(-0.04f, 0.5f), -90f),
        "R" => (new Vector2(0.04f, 0.5f), 90f),
        "D" => (new Vector2(0.5f, -0.04f), 0f),
        "U" => (new Vector2(0.5f, 1.04f), 180f),
        _ => (Vector2.Zero, 0f),
    };

    /// <summary>The ramp's triangle before mirroring: right angle at the origin, legs W along x and H along y.</summary>
    public static Vector2[] RampTriangle(float w, float h) => [Vector2.Zero, new(w, 0), new(0, h)];

    /// <summary>
    /// Mirror and shift of a ramp's picture drawn at <paramref name="drawn"/>: the right angle goes to the left
    /// ("L") or right and to the bottom ("D") or top, while the ramp stays inside the W × H rectangle above and
    /// to the right of its origin.
    /// </summary>
    public static (Vector2 Scale, Vector2 Position) RampPose(Vector2 drawn, string first, string second)
    {
        bool left = first == "L", down = second == "D";
        return (new Vector2(left ? 1 : -1, down ? 1 : -1), new Vector2(left ? 0 : drawn.X, down ? 0 : drawn.Y));
    }

    /// <summary>
    /// Pose of a striped ramp's slope stripes ("pic/mask/xie") in the unmirrored ramp: centred on the middle of
    /// the slope, squeezed by W / K across, and turned so that their up direction is (H, W) / K, the slope's
    /// outward normal. K is the slope's length.
    /// </summary>
    public static (Vector2 Scale, Vector2 Position, float Angle) StripePose(float w, float h)
    {
        float k = MathF.Sqrt(w * w + h * h);
        // up = (-sin a, cos a) = (H, W) / K
        float angle = MathF.Atan2(-h, w) * 180f / MathF.PI;
        return (new Vector2(1, k == 0 ? 0 : w / k), new Vector2(w / 2, h / 2), angle);
    }

    /// <summary>Sorting order of the cell's stripes; the cell's mask covers exactly (order - 1, order].</summary>
    public static int StripeOrder(int x, int y) => x + 8 * y;

    /// <summary>A plank (code 19) W long and 0.4 thick: its box, and its world angle (flat for "L", upright otherwise).</summary>
    public static (Vector2 Size, Vector2 Offset, float Angle) Plank(int w, string direction) =>
        (new Vector2(w, 0.4f), new Vector2(w / 2f, -0.2f), direction == "L" ? 0f : 90f);

    /// <summary>A ball W across whose circle fills the W × W square above and right of its origin.</summary>
    public static (Vector2 Size, float Radius, Vector2 Offset) Ball(int w) =>
        (new Vector2(w, w), w / 2f, new Vector2(w / 2f, w / 2f));

    /// <summary>The inner picture of a wheel (code 28): its local scale and position.</summary>
    public static (Vector2 Scale, Vector2 Position) WheelInner(int w) => (new Vector2(0.6f * w, 0.6f * w), new Vector2(0.48f * w, 0));

    /// <summary>
    /// An L-shaped bar (code 21): the horizontal arm W long, the vertical arm H long standing at the left ("L")
    /// or right end and rising ("U") or hanging. Gives the two boxes (size, offset) on the prop and where the
    /// vertical arm's node goes.
    /// </summary>
    public static LBarLayout LBar(int w, int h, string first, string second)
    {
        bool left = first == "L", up = second == "U";
        return new LBarLayout(
            ArmSize: new Vector2(w, 0.4f),
            UprightSize: new Vector2(h, 0.4f),
            Box0Size: new Vector2(w, 0.4f),
            Box0Offset: new Vector2(w / 2f, 0.2f),
            Box1Size: new Vector2(0.4f, h),
            Box1Offset: new Vector2(left ? 0.2f : w - 0.2f, up ? h / 2f : -h / 2f),
            UprightPosition: new Vector2(left ? 0.4f : w, up ? 0 : -h));
    }
}

/// <summary>Sizes and offsets of an L-shaped bar; see <see cref="PropPlacement.LBar"/>.</summary>
public readonly record struct LBarLayout(
    Vector2 ArmSize, Vector2 UprightSize, Vector2 Box0Size, Vector2 Box0Offset,
    Vector2 Box1Size, Vector2 Box1Offset, Vector2 UprightPosition);
