using Beeproof.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using NVector2 = System.Numerics.Vector2;

namespace Beeproof.Desktop.Rendering;

/// <summary>Small conversions between the engine's types and the GPU's vertices.</summary>
internal static class Vertices
{
    public static VertexPositionColorTexture Make(NVector2 position, Color color, float u, float v) =>
        new(new Vector3(position.X, position.Y, 0), color, new Vector2(u, v));

    /// <summary>A straight-alpha colour as the premultiplied vertex colour the batch expects.</summary>
    public static Color Premultiplied(Rgba c)
    {
        float a = Math.Clamp(c.A, 0, 1);
        return new Color(Math.Clamp(c.R, 0, 1) * a, Math.Clamp(c.G, 0, 1) * a, Math.Clamp(c.B, 0, 1) * a, a);
    }

    public static Rgba Lerp(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
