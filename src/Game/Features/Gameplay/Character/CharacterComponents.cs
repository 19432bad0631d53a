namespace Features.Gameplay.Character;

using Features.Framework.NetworkData;
using Trundle.Engine.Animation;
using Trundle.Engine.Cameras;
using Trundle.Engine.Characters;
using Trundle.Engine.Physics;

/// <summary>A walking figure: a player's or a bot's.</summary>
public struct Character
{
    /// <summary>The skin is placed under this object.</summary>
    public SceneObject meshRoot;

    public Collider collider;
    public CharacterMotor character;

    /// <summary>The animator of the skin being worn; absent or destroyed while a skin loads.</summary>
    public Animator? Animator;
}

public sealed class CharacterProvider : Provider<Character>;

/// <summary>What whoever drives a character wants of it in this frame.</summary>
[NetSync(SyncMode.OnChange)]
public struct CharacterInput
{
    /// <summary>X is to the right of the look direction and Y along it. In a seat, Y is throttle and brake.</summary>
    public Vector2 Move;

    public Vector3 LookDirection;
    public bool JumpPressed;
    public bool JumpReleased;
    public NetProperty<bool> InteractPressed;
}

public sealed class CharacterInputProvider : Provider<CharacterInput>;

/// <summary>On every player character. The controller is enabled only on this peer's own.</summary>
public struct CharacterController
{
    public ThirdPersonController controller;
}

public sealed class CharacterControllerProvider : Provider<CharacterController>;

/// <summary>On the map's follow camera.</summary>
public struct CharacterFollowCamera
{
    public FollowCamera camera;
}

public sealed class CharacterFollowCameraProvider : Provider<CharacterFollowCamera>;

/// <summary>On the character whose controller holds the follow camera.</summary>
public struct CharacterHasCamera;
