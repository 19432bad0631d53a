namespace Trundle.Content.Maps;

using Features.Framework.Physics;
using Trundle.Engine.Navigation;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>Collects what a map's sections make, and merges their static scenery into few meshes.</summary>
public sealed class MapBuilder
{
    public const float WaterLevel = -12;

    private const float MarginRoundObjects = 1.5f;

    /// <summary>Trees are not in the way of anything wider than this, such as a wind zone.</summary>
    private const float WidestObjectKeptClear = 50;

    private readonly SceneObject _scenery;
    private readonly SceneryChunks _chunks = new();
    private readonly GroundIndex _ground = new();
    private readonly List<Action> _lastSteps = [];

    private MapBuilder(SceneObject root, Palette palette)
    {
        Root = root;
        Palette = palette;
        _scenery = root.AddChild("Scenery");
        _scenery.Layer = GameLayers.Ground;

        // Rails appear over many frames, so tracks declare themselves as barriers instead.
        var walkedLayers = LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Obstacle);
        Navigation = root.Add(new NavigationMesh { Layers = walkedLayers });
        root.Add(new SceneAtmosphere(palette.Atmosphere));
    }

    public SceneObject Root { get; }
    public Palette Palette { get; private set; }
    public NavigationMesh Navigation { get; }

    /// <summary>Ground on which no tree or rock is scattered.</summary>
    internal AreaMask Reserved { get; } = new();

    /// <summary>Ground on which not even grass grows.</summary>
    internal AreaMask Covered { get; } = new();

    public static void Build(SceneObject root, Palette palette, IEnumerable<Action<MapBuilder>> sections)
    {
        var map = new MapBuilder(root, palette);
        foreach (var section in sections)
            section(map);

        map.KeepClearRoundObjects();
        map._lastSteps.ForEach(step => step());
        map._chunks.AddTo(map._scenery);
    }

    /// <summary>Builds in other natural colours than the map's own, such as a sandy island in a green map.</summary>
    public void InPalette(Palette palette, Action build)
    {
        var own = Palette;
        Palette = palette;
        build();
        Palette = own;
    }

    /// <summary>A new object of the map, turned by a yaw in degrees.</summary>
    public SceneObject Place(string name, Vector3 position = default, float yaw = 0) =>
        Root.AddChild(name, position, Rotations.Yaw(yaw));

    /// <summary>A new object that, unlike one from <see cref="Place"/>, keeps no ground clear.</summary>
    public SceneObject PlaceDecoration(string name, Vector3 position, float yaw = 0) =>
        _scenery.AddChild(name, position, Rotations.Yaw(yaw));

    public void Add(Prop prop, Vector3 position, float yaw = 0, float scale = 1)
    {
        var rotation = Rotations.Yaw(yaw);
        _chunks.Add(prop.Mesh, Placement(position, rotation, new Vector3(scale)), prop.Kind, prop.DistantMesh);
        foreach (var box in prop.Solids)
            AddBarrier(position + rotation.Rotate(box.Centre * scale), box.Size * scale, rotation);
        foreach (var box in prop.Screens)
            AddCover(position + rotation.Rotate(box.Centre * scale), box.Size * scale, rotation);
        if (prop.Kind != SceneryKind.Detail)
            KeepClear(position, prop.Radius * scale * 0.7f);
        if (prop.AddMovingParts is null)
            return;

        var holder = PlaceDecoration(prop.Mesh.Name, position, yaw);
        holder.Transform.LocalScale = new Vector3(scale);
        prop.AddMovingParts(holder);
    }

    /// <summary>A static mesh that is only looked at.</summary>
    public void AddScenery(
        Mesh mesh, Vector3 position = default, float yaw = 0, SceneryKind kind = SceneryKind.Prop) =>
        _chunks.Add(mesh, Placement(position, Rotations.Yaw(yaw), Vector3.One), kind);

    /// <summary>A static mesh whose triangles can be stood on and bumped into.</summary>
    public void AddSolid(Mesh mesh, Vector3 position = default, float yaw = 0, SceneryKind kind = SceneryKind.Prop)
    {
        AddScenery(mesh, position, yaw, kind);
        var solid = _scenery.AddChild(mesh.Name, position, Rotations.Yaw(yaw));
        solid.Add(new MeshCollider { Vertices = mesh.Positions, Indices = mesh.Indices });
    }

    /// <summary>Terrain, in world space. Only what is solid can be walked on; scenery grows on either.</summary>
    public void AddGround(Mesh mesh, SceneryKind kind, bool isSolid = true)
    {
        _ground.Add(mesh);
        if (isSolid)
            AddSolid(mesh, kind: kind);
        else
            AddScenery(mesh, kind: kind);
    }

    /// <summary>A box that is solid and not drawn.</summary>
    public void AddBarrier(Vector3 centre, Vector3 size, Quaternion rotation) =>
        _scenery.AddChild("Solid", centre, rotation).Add(new BoxCollider { Size = size });

    /// <summary>
    /// A box that is neither solid nor drawn, a margin round a post or a board that keeps the camera off it, which the
    /// camera passes in a few quick frames.
    /// </summary>
    public void AddScreen(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var screen = _scenery.AddChild("Screen", centre, rotation);
        screen.Layer = GameLayers.Sight;
        screen.Add(new BoxCollider { Size = size });
    }

    /// <summary>
    /// A box that is neither solid nor drawn, round leaves or a board that hide all behind them: the camera comes in
    /// front of it at once.
    /// </summary>
    public void AddCover(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var cover = _scenery.AddChild("Cover", centre, rotation);
        cover.Layer = GameLayers.Cover;
        cover.Add(new BoxCollider { Size = size });
    }

    /// <summary>The highest terrain at a place, not above the ceiling; null where there is none.</summary>
    public float? GroundHeight(float x, float z, float ceiling = float.MaxValue) =>
        _ground.Find(new Vector2(x, z), ceiling)?.Height;

    /// <summary>The point of the terrain at a place.</summary>
    public Vector3 OnGround(float x, float z) =>
        new(x, GroundHeight(x, z) ?? throw new ContentException($"'{Root}' has no ground at {x}, {z}."), z);

    /// <summary>Keeps scattered trees and rocks out of a circle, at any height.</summary>
    public void KeepClear(Vector3 centre, float radius) => Reserved.AddCircle(centre, radius);

    public void KeepClear(Bounds area) => Reserved.AddBox(area);

    /// <summary>Keeps everything that is scattered out of a circle, grass included.</summary>
    public void Cover(Vector3 centre, float radius)
    {
        Reserved.AddCircle(centre, radius);
        Covered.AddCircle(centre, radius);
    }

    public void Cover(Bounds area)
    {
        Reserved.AddBox(area);
        Covered.AddBox(area);
    }

    internal GroundPoint? FindGround(Vector2 place, float ceiling) => _ground.Find(place, ceiling);

    /// <summary>Runs a step after all sections, when it is known what ground they need.</summary>
    internal void AtTheEnd(Action step) => _lastSteps.Add(step);

    private static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(rotation)
        * Matrix4x4.CreateTranslation(position);

    private static Bounds? RoomOf(SceneBehaviour behaviour) => behaviour switch
    {
        MeshRenderer { Mesh: not null } renderer => renderer.WorldBounds,
        BoxCollider box => Bounds.Around(box.Centre, box.Size).Transformed(box.Transform.LocalToWorld),
        _ => null,
    };

    private void KeepClearRoundObjects()
    {
        var behaviours = Root.Transform.Children
            .Where(child => child.Object != _scenery)
            .SelectMany(child => child.Object.AllInChildren<SceneBehaviour>());
        foreach (var behaviour in behaviours)
        {
            if (RoomOf(behaviour) is { } room && MathF.Min(room.Size.X, room.Size.Z) < WidestObjectKeptClear)
                KeepClear(room.Grown(MarginRoundObjects));
        }
    }
}
