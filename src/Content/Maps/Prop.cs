namespace Trundle.Content.Maps;

using Trundle.Engine.Rendering;

/// <summary>Decides with what a piece of scenery is merged, and from how far it is seen.</summary>
public enum SceneryKind
{
    /// <summary>Trees, houses and the like.</summary>
    Prop,

    /// <summary>Grass and pebbles: seen from nearby only, without a shadow.</summary>
    Detail,

    /// <summary>Crops and flower beds: seen from as far as trees, without a shadow.</summary>
    Field,

    /// <summary>Cliffs and landmarks: seen from anywhere.</summary>
    Landscape,

    /// <summary>Paths and paving: seen from anywhere, without a shadow.</summary>
    Flat,

    /// <summary>The level ground and the sea: flat, and under everything else.</summary>
    Backdrop,
}

/// <summary>A piece of scenery that stands on its origin and faces +z.</summary>
public sealed record Prop(Mesh Mesh)
{
    public SceneryKind Kind { get; init; }

    /// <summary>A mesh of a few triangles that passes for it from afar; worth having for what is scattered.</summary>
    public Mesh? DistantMesh { get; init; }

    /// <summary>The boxes that stop a player.</summary>
    public IReadOnlyList<Bounds> Solids { get; init; } = [];

    /// <summary>The boxes that only the camera keeps in front of: what a walker passes, but a look does not.</summary>
    public IReadOnlyList<Bounds> Screens { get; init; } = [];

    /// <summary>Adds the parts that move to an object placed where the prop stands.</summary>
    public Action<SceneObject>? AddMovingParts { get; init; }

    /// <summary>The radius of the ground that it takes.</summary>
    public float Radius => MathF.Max(Mesh.Bounds.Extents.X, Mesh.Bounds.Extents.Z);

    /// <summary>The same prop, left out from afar, where it would be a speck.</summary>
    public Prop OnlyNearby() => this with { DistantMesh = new MeshBuilder().Build() };

    /// <summary>The same prop with one more solid box, standing on the origin.</summary>
    public Prop Solid(float width, float height, float depth) =>
        this with { Solids = [.. Solids, Bounds.Around(new(0, height / 2, 0), new(width, height, depth))] };

    /// <summary>The same prop with one more box that hides what is behind it, such as a canopy or a roof.</summary>
    public Prop Screened(Vector3 centre, Vector3 size) =>
        this with { Screens = [.. Screens, Bounds.Around(centre, size)] };
}
