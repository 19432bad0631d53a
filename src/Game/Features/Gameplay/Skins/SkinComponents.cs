namespace Features.Gameplay.Skins;

using Trundle.Engine.Animation;

/// <summary>On the root of a skin: the visible body of a character.</summary>
public struct Skin
{
    public Animator animator;
}

public sealed class SkinProvider : Provider<Skin>;

/// <summary>Placed on a character to dress it in a skin.</summary>
public struct LoadSkinSelfRequest
{
    /// <summary>Empty for the saved skin.</summary>
    public string? SkinName;

    /// <summary>Makes the skin the saved one.</summary>
    public bool SaveSkin;

    /// <summary>Takes any available skin instead of the named one.</summary>
    public bool UseRandom;
}

public sealed class LoadSkinSelfRequestProvider : Provider<LoadSkinSelfRequest>;

/// <summary>On the bind entity of a skin's spawn.</summary>
public struct BindSkin
{
    public Entity Character;
    public string SkinName;
}

/// <summary>On a character that waits for a skin: the bind entity of the latest one that it asked for.</summary>
public struct AwaitedSkin
{
    public Entity Bind;
}

/// <summary>On a character: the skin it wears.</summary>
public struct LoadedSkin
{
    public Entity Skin;
    public string SkinName;
}

/// <summary>A stand that shows a skin and, once the skin is owned, puts it on whoever steps up.</summary>
public struct SkinTrigger
{
    public string SkinName;
    public Transform SkinRoot;
}

public sealed class SkinTriggerProvider : Provider<SkinTrigger>;

/// <summary>The stand's preview has been requested.</summary>
public struct SkinTriggerReady;

public struct SkinOwnedEvent
{
    public string SkinName;
}
