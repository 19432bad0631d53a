namespace Trundle.Content.Characters;

using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Specific.DespawnConditions;
using Features.Framework.Physics;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using Features.Gameplay.Skins;
using Trundle.Content.Networking;
using Trundle.Content.Triggers;
using Trundle.Engine.Characters;

/// <summary>What the blueprints of players and bots have in common.</summary>
public static class CharacterKit
{
    /// <summary>Just under the water that surrounds every map.</summary>
    public const float KillHeight = -14;

    private const float Radius = 0.38f;
    private const float Height = 1.8f;

    /// <summary>Makes the object a networked character that wears a skin, rides carts and can fall off.</summary>
    public static CharacterMotor AddCharacter(this SceneObject root, LoadSkinSelfRequest skin = default)
    {
        root.Layer = GameLayers.Player;
        var motor = root.AddCharacterMotor(Radius, Height);
        var provider = root.Add(new CharacterProvider
        {
            Value = { meshRoot = root.AddChild("MeshRoot"), collider = motor.Collider, character = motor },
        });
        root.LinkCollider(provider);
        root.Add<CharacterInputProvider>();
        root.Add(new LoadSkinSelfRequestProvider { Value = skin });

        root.Add<CanBeInSeatProvider>();
        root.Add<DistanceKeyTriggerActivatorProvider>();
        root.Add(new KillOnYProvider { Value = { yMinLimit = KillHeight } });
        root.AddNetworking();
        root.AddNetworkAnimator();
        return motor;
    }
}
