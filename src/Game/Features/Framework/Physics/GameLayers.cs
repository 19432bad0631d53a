namespace Features.Framework.Physics;

using Trundle.Engine.Physics;

/// <summary>The game's physics layers, and which of them pass through each other.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int Ground = 1;
    public const int Rails = 2;

    /// <summary>The capsules of players.</summary>
    public const int Player = 3;

    /// <summary>The bones and balls of ragdolls.</summary>
    public const int Physics = 4;

    public const int Cart = 5;
    public const int Obstacle = 6;
    public const int Pet = 7;
    public const int Bot = 8;

    /// <summary>Carts float on it; everything else sinks.</summary>
    public const int Water = 9;

    /// <summary>
    /// Invisible margins round posts and boards, such as a station's gantry: they stop nothing, and keep the follow
    /// camera off what they surround, which it passes in a few quick frames.
    /// </summary>
    public const int Sight = 10;

    /// <summary>
    /// Leaves, crowns, awnings, eaves and the boards of track signs, as big as they are drawn: they stop nothing, and
    /// the follow camera comes in front of them at once, as they hide all that is behind them.
    /// </summary>
    public const int Cover = 11;

    public static LayerMask Characters => LayerMask.Of(Player, Bot);

    /// <summary>For what only a player sets off: a trigger keeps one entry a tick, which a bot must not take.</summary>
    public static LayerMask Players => LayerMask.Of(Player);

    public static LayerMask Carts => LayerMask.Of(Cart);
    public static LayerMask Ragdolls => LayerMask.Of(Physics);

    public static void Install(CollisionLayers layers)
    {
        // Everybody spawns at the same few points, and a ragdoll's ball encloses its bones.
        layers.Ignore(Player, Player, Physics);
        layers.Ignore(Bot, Bot, Player, Physics, Pet);
        layers.Ignore(Physics, Physics);
        layers.Ignore(Pet, Pet, Player, Physics, Cart);
        layers.Ignore(Water, Default, Obstacle, Player, Bot, Physics, Pet);
        layers.Ignore(Sight, Default, Ground, Rails, Player, Physics, Cart, Obstacle, Pet, Bot, Water, Sight);
        layers.Ignore(Cover, Default, Ground, Rails, Player, Physics, Cart, Obstacle, Pet, Bot, Water, Sight, Cover);
    }
}
