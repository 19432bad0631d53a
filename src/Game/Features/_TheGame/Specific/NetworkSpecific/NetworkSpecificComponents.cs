namespace Features._TheGame.Specific.NetworkSpecific;

using Trundle.Engine.Animation;

/// <summary>It has been settled whether this peer's input drives the character.</summary>
public struct CharControlsUpdated;

/// <summary>The animator that the character's synchroniser was last given; each skin brings its own.</summary>
public struct NetAnimatorFilled
{
    public Animator Animator;
}
