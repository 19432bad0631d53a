namespace Trundle.Content.Characters.Outfits;

using Trundle.Engine.Rendering;

/// <summary>What tells one figure from another: the colours of its blocks, and what it wears on them.</summary>
public abstract class Outfit(string name)
{
    public string Name => name;

    public Color Complexion { get; protected init; } = Dyes.Peach;

    public Color Shirt { get; protected init; }

    public Color Trousers { get; protected init; }

    public Color Shoes { get; protected init; } = Dyes.Brown;

    /// <summary>Without gloves the hands have the colour of the face.</summary>
    public Color? Gloves { get; protected init; }

    /// <summary>The head is 0.56 wide and 0.52 high above the origin; its front is at z 0.25.</summary>
    public abstract void DressHead(MeshBuilder head);

    /// <summary>The chest is 0.52 wide and 0.41 high above the origin; its front is at z 0.165.</summary>
    public abstract void DressChest(MeshBuilder chest);
}
