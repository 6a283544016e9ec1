using System.Numerics;
using Beeproof.Engine;
using Beeproof.Engine.Rendering;

namespace Beeproof.Game.Content.Templates;

/// <summary>Stretches the fist's coil from the housing to the glove as the glove slides along the arm.</summary>
public sealed class FistSpring : Component
{
    private SpriteRenderer coil = null!;
    private Node glove = null!;

    protected override void Awake()
    {
        coil = Node.GetComponent<SpriteRenderer>()!;
        glove = Node.Parent!.GetChild(0);
    }

    protected override void Update(float dt)
    {
        float length = MathF.Max(0.05f, glove.LocalPosition.X - Node.LocalPosition.X);
        coil.Size = new Vector2(length, coil.Size.Y);
    }
}
