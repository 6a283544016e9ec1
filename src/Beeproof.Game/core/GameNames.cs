using Beeproof.Engine.Physics;

namespace Beeproof.Game.Core;

/// <summary>
/// The physics layers and tags the game puts on its nodes and compares against, each spelled here only. Write
/// <c>using static Beeproof.Game.Core.GameNames;</c> and then <c>Layers.Trap</c>, <c>Tags.Wall</c>. The props the
/// battle and the actors recognise by name are asked by number (<c>PropNumbers.Is</c>), not by a spelled prefix.
/// </summary>
public static class GameNames
{
    /// <summary>The game's physics layers; <see cref="RegisterLayers"/> gives them indices 1 to 7 in this order.</summary>
    public static class Layers
    {
        /// <summary>The player's drawn line.</summary>
        public const string Line = "Line";
        /// <summary>Loose solid props (crates, balls, planks, blocks, wheels): bees recoil from them.</summary>
        public const string Obstacle = "Obstacle";
        /// <summary>Spikes, saws and the spiked ramp: they kill bees and the character.</summary>
        public const string Trap = "trap";
        /// <summary>Ground hazards (lava, thorns): they kill the character.</summary>
        public const string Di = "Di";
        /// <summary>Water: it drowns the character.</summary>
        public const string Water = "Water";
        /// <summary>A rain cloud's drops: they make the character cry.</summary>
        public const string Rain = "rain";
        /// <summary>The bees.</summary>
        public const string Bee = "Bee";

        /// <summary>In index order, after the engine's default layer.</summary>
        public static readonly IReadOnlyList<string> InOrder = [Line, Obstacle, Trap, Di, Water, Rain, Bee];
    }

    /// <summary>The tags the game compares against.</summary>
    public static class Tags
    {
        /// <summary>Static level pieces the line cannot be drawn through and bees recoil from.</summary>
        public const string Wall = "wall";
        /// <summary>A bee: the characters react to its bite.</summary>
        public const string Bee = "Bee";
    }

    /// <summary>Name of a bee's node (and of its template); a big bee's is <see cref="BigBee"/>.</summary>
    public const string Bee = "Bee";
    public const string BigBee = "BigBee";

    /// <summary>Registers the game's layers with the engine, so they have the same indices in every run.</summary>
    public static void RegisterLayers() => LayerMask.Register(Layers.InOrder);
}
