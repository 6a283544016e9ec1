using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using FontStashSharp.Interfaces;

namespace Beeproof.Desktop.Rendering;

/// <summary>
/// Collects textured, coloured triangles in screen pixels and sends them to the GPU in as few draw calls as
/// possible: a call is issued only when the texture, the stencil use or the clip changes, or the buffer is full.
/// Colours are premultiplied (the atlas and the font pages are premultiplied too). Also the sink for
/// FontStashSharp's glyph quads, so text joins the same stream.
/// </summary>
public sealed class QuadBatch : IFontStashRenderer2
{
    private const int MaxVertices = 8192 * 4;
    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly AlphaTestEffect maskEffect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxVertices];
    private readonly short[] indices = new short[MaxVertices * 3 / 2];
    private int vertexCount;
    private int indexCount;
    private DrawState state;
    private int width, height;

    private static readonly BlendState NoColour = new() { ColorWriteChannels = ColorWriteChannels.None };
    private static readonly DepthStencilState StencilWrite = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.Always, StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    private static readonly DepthStencilState StencilInside = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.Equal, StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    private static readonly DepthStencilState StencilOutside = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.NotEqual, StencilPass = StencilOperation.Keep,
        ReferenceStencil = 1, DepthBufferEnable = false,
    };
    private static readonly DepthStencilState StencilOnce = new()
    {
        StencilEnable = true, StencilFunction = CompareFunction.Equal, StencilPass = StencilOperation.IncrementSaturation,
        ReferenceStencil = 0, DepthBufferEnable = false,
    };
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    public QuadBatch(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 96 };
    }

    public GraphicsDevice GraphicsDevice => device;

    /// <summary>Draw calls issued since the last <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame drawn into a target of the given pixel size.</summary>
    public void Begin(int targetWidth, int targetHeight)
    {
        width = targetWidth;
        height = targetHeight;
        DrawCalls = 0;
        vertexCount = indexCount = 0;
        state = default;
        var projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        effect.Projection = projection;
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        maskEffect.Projection = projection;
        maskEffect.View = Matrix.Identity;
        maskEffect.World = Matrix.Identity;
    }

    /// <summary>Switches state, flushing what was collected under the previous one.</summary>
    public void SetState(DrawState next)
    {
        if (next == state) return;
        Flush();
        state = next;
    }

    public DrawState State => state;

    /// <summary>Clears the stencil buffer (pending triangles are drawn first).</summary>
    public void ClearStencil()
    {
        Flush();
        device.Clear(ClearOptions.Stencil, Color.Transparent, 0, 0);
    }

    /// <summary>Reserves room for a shape of <paramref name="vertexNeed"/> vertices and <paramref name="indexNeed"/> indices; returns the first vertex index.</summary>
    private int Reserve(int vertexNeed, int indexNeed)
    {
        if (vertexCount + vertexNeed > vertices.Length || indexCount + indexNeed > indices.Length) Flush();
        return vertexCount;
    }

    /// <summary>One quad: corners in order top-left, top-right, bottom-left, bottom-right.</summary>
    public void Quad(in VertexPositionColorTexture tl, in VertexPositionColorTexture tr, in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        int b = Reserve(4, 6);
        vertices[b] = tl; vertices[b + 1] = tr; vertices[b + 2] = bl; vertices[b + 3] = br;
        indices[indexCount++] = (short)b; indices[indexCount++] = (short)(b + 1); indices[indexCount++] = (short)(b + 2);
        indices[indexCount++] = (short)(b + 1); indices[indexCount++] = (short)(b + 3); indices[indexCount++] = (short)(b + 2);
        vertexCount += 4;
    }

    /// <summary>A triangle fan around vertex 0 of <paramref name="fan"/>.</summary>
    public void Fan(ReadOnlySpan<VertexPositionColorTexture> fan)
    {
        if (fan.Length < 3) return;
        int b = Reserve(fan.Length, (fan.Length - 2) * 3);
        fan.CopyTo(vertices.AsSpan(b));
        for (int i = 1; i < fan.Length - 1; i++)
        {
            indices[indexCount++] = (short)b;
            indices[indexCount++] = (short)(b + i);
            indices[indexCount++] = (short)(b + i + 1);
        }
        vertexCount += fan.Length;
    }

    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        SetState(state with { Texture = texture });
        topLeft.Position.Z = topRight.Position.Z = bottomLeft.Position.Z = bottomRight.Position.Z = 0;
        Quad(topLeft, topRight, bottomLeft, bottomRight);
    }

    /// <summary>Sends the collected triangles as one draw call.</summary>
    public void Flush()
    {
        if (indexCount == 0) { vertexCount = 0; return; }
        var texture = state.Texture as Texture2D;
        device.BlendState = state.Stencil == StencilMode.WriteMask ? NoColour : BlendState.AlphaBlend;
        device.DepthStencilState = state.Stencil switch
        {
            StencilMode.WriteMask => StencilWrite,
            StencilMode.Inside => StencilInside,
            StencilMode.Outside => StencilOutside,
            StencilMode.Once => StencilOnce,
            _ => DepthStencilState.None,
        };
        if (state.Clip is { } wanted)
        {
            var clip = Rectangle.Intersect(wanted, new Rectangle(0, 0, width, height));
            if (clip.Width <= 0 || clip.Height <= 0)
            {
                vertexCount = indexCount = 0; // clipped away entirely
                return;
            }
            device.RasterizerState = Scissored;
            device.ScissorRectangle = clip;
        }
        else device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        Effect fx;
        if (state.Stencil == StencilMode.WriteMask) { maskEffect.Texture = texture; fx = maskEffect; }
        else { effect.Texture = texture; fx = effect; }
        foreach (var pass in fx.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        DrawCalls++;
        vertexCount = indexCount = 0;
    }
}
