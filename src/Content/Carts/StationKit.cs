namespace Trundle.Content.Carts;

using Features._TheGame.Carts;
using Trundle.Content.Bots;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>
/// A station: two platforms, a gantry, and the cart spawn point with lamps that tell if it is free and a pad on the
/// ground that shows how near to stand.
/// </summary>
public static class StationKit
{
    /// <summary>
    /// The same at every station, so that a player who has learnt one pad knows them all. Less than the platforms
    /// are wide, so a player sees that there is somewhere to step to.
    /// </summary>
    public const float Reach = 2.4f;

    private const float PromptHeight = 2.4f;
    private const float PlatformLength = 10;
    private const float PlatformWidth = 3.6f;
    private const float PlatformDepth = 0.6f;
    private const float PlatformInnerX = 1.2f;
    private const float PlatformX = PlatformInnerX + PlatformWidth / 2;
    private const float PlatformTop = -0.05f;

    // The gantry stands ahead and clear above the follow camera.
    private const float GantryZ = 4.2f;
    private const float GantryX = 4.2f;
    private const float GantryHeight = 6;
    private const float LampRadius = 0.24f;

    /// <summary>Metres above the platform from which the posts are screened.</summary>
    private const float ScreenedFrom = 1.2f;

    private const float PostScreenWidth = 2.2f;

    /// <summary>The beam, the boards and the roof above the gantry's posts.</summary>
    private const float BoardHeight = 2;

    private static readonly Vector3 PlatformSize = new(PlatformWidth, PlatformDepth, PlatformLength);
    private static readonly Vector3 PostSize = new(0.4f, GantryHeight, 0.4f);
    private static readonly Vector3 FootingSize = new(0.7f, 0.7f, 0.7f);

    /// <summary>Taller than the footing, so that a walker pressed against a post cannot climb onto it.</summary>
    private static readonly Vector3 FootingBarrier = FootingSize with { Y = 2 };
    private static readonly Vector3 BoardSize = new(GantryX * 2 + 1, BoardHeight, 1.5f);

    /// <summary>On the inner face of each post, above the follow camera, rather than on a pole in the way.</summary>
    private static readonly Vector3 LampAt = new(GantryX - 0.36f, 3, GantryZ);

    private static readonly Vector3 LampSize = new(2 * LampRadius);

    /// <summary>
    /// The follow camera keeps this much further from the posts, lamps and boards, as from a tree's leaves, so that
    /// none of them comes up to the lens and fills the screen. It is less than a walker's radius, so that nobody
    /// stands inside it, where the camera would not see it.
    /// </summary>
    private static readonly Vector3 ScreenMargin = new(0.6f, 0.6f, 0.6f);

    /// <summary>
    /// Near the player, where the camera's line is low, a post is only as wide as it is: more would pull the camera
    /// into the head of one who stands beside it. Farther back the line is higher, and there a wide margin keeps the
    /// post from coming up beside the lens.
    /// </summary>
    private static readonly Vector3 PostScreen = new(PostScreenWidth, GantryHeight - ScreenedFrom, PostScreenWidth);

    private static readonly Mesh Building = BuildStation();
    private static readonly Mesh FreeLamps = BuildLamps(Paints.Green.Lighter(0.25f));
    private static readonly Mesh BlockedLamps = BuildLamps(Paints.Orange);

    /// <summary>
    /// The pose is at rail level and faces the way carts set off. The track must be straight and level for five
    /// metres either way. The spawn point's object gets the name.
    /// </summary>
    public static SceneObject AddCartStation(this MapBuilder map, string name, Vector3 position, Quaternion rotation)
    {
        var point = map.Root.AddChild(name, position, rotation);
        point.AddModel("Building", Building);
        foreach (var side in (float[])[-1, 1])
        {
            AddSolid(new(side * PlatformX, PlatformTop - PlatformDepth / 2, 0), PlatformSize);
            AddSolid(new(side * GantryX, GantryHeight / 2, GantryZ), PostSize);
            AddSolid(new(side * GantryX, FootingBarrier.Y / 2, GantryZ), FootingBarrier);
            AddScreen(new(side * GantryX, (ScreenedFrom + GantryHeight) / 2, GantryZ), PostScreen);
            AddSolid(LampAt with { X = side * LampAt.X }, LampSize);
            AddScreen(LampAt with { X = side * LampAt.X }, LampSize + ScreenMargin);
        }

        AddScreen(new(0, GantryHeight + BoardHeight / 2, GantryZ), BoardSize + ScreenMargin);

        AddSolid(Deck.Centre, Deck.Size);
        map.LetBotsWalk(position);
        map.Cover(position, PlatformLength * 0.7f);
        AddNameBoard(point, -1);
        AddNameBoard(point, 1);
        AddSpawnPoint(point);
        return point;

        void AddSolid(Vector3 centre, Vector3 size) =>
            map.AddBarrier(point.Transform.TransformPoint(centre), size, rotation);

        void AddScreen(Vector3 centre, Vector3 size) =>
            map.AddScreen(point.Transform.TransformPoint(centre), size, rotation);
    }

    /// <summary>Under the ties, so that the spawn point of a raised station can be walked up to.</summary>
    private static Bounds Deck => new(
        new Vector3(-PlatformInnerX, PlatformTop - PlatformDepth, -PlatformLength / 2),
        new Vector3(PlatformInnerX, -0.2f, PlatformLength / 2));

    private static void AddSpawnPoint(SceneObject point)
    {
        var free = AddLamps(point, "Free", FreeLamps);
        free.Billboard("Marker", new Vector3(0, 0.85f, 0), new Vector2(130))
            .Icon("Cart", Icons.Cart, 130)
            .With(new Sway { Bob = new Vector2(0, 9), PeriodSeconds = 1.8f });
        var blocked = AddLamps(point, "Blocked", BlockedLamps);
        blocked.SetActive(false);

        point.AddDistanceKeyTrigger(Reach, "Prompt/TakeCart", PromptHeight);
        point.AddPad(Reach);
        point.Add(new CartSpawnTriggerProvider
        {
            Value =
            {
                spawnPoint = point.Transform,
                Active = free,
                Inactive = blocked,
                CheckObstacles = true,
                CheckObstaclesOffset = new Vector3(0, 0.8f, 0),
                // As long as the reach, so that the prompt does not flash up at a rider who is pulling out.
                CheckObstaclesHalfSize = new Vector3(0.7f, 0.5f, Reach - 0.5f),
            },
        });
    }

    private static SceneObject AddLamps(SceneObject point, string name, Mesh lamps) =>
        point.AddChild(name).Add(new MeshRenderer { Mesh = lamps, Material = Material.Unlit }).Object;

    private static void AddNameBoard(SceneObject point, int side)
    {
        var board = point.WorldSign("NameBoard", new(0, GantryHeight, GantryZ + side * 0.22f), new Vector2(440, 110));
        board.Transform.LocalRotation = Rotations.Yaw(side < 0 ? 0 : 180);
        board.Icon("Icon", Icons.Cart, 100).At(Anchor.Left);
        board.Text("Name", "Sign/Station", 76).Filling(110, 0, 0, 0);
    }

    private static Mesh BuildLamps(Color color) =>
        new MeshBuilder().Mirrored(side => side.Sphere(LampAt, LampRadius, color)).Build("Lamps");

    private static Mesh BuildStation() => new MeshBuilder()
        .Mirrored(AddPlatform)
        .Box(Deck.Centre, Deck.Size, Paints.Stone)
        .BevelBox(new(0, GantryHeight, GantryZ), new(GantryX * 2, 0.4f, 0.3f), 0.05f, Paints.Cream)
        .BevelBox(new(0, GantryHeight, GantryZ), new(5, 1.4f, 0.4f), 0.12f, Paints.Blue)
        .TaperedBox(new(0, GantryHeight + 1.05f, GantryZ), new(5.8f, 0.7f, 1.5f), new(4.6f, 0), Paints.Red)
        .Build("Station");

    private static void AddPlatform(MeshBuilder side)
    {
        const int Stripes = 10;
        const float StripeLength = PlatformLength / Stripes;
        side.BevelBox(new(PlatformX, PlatformTop - PlatformDepth / 2, 0), PlatformSize, 0.06f, Paints.Stone)
            .BevelBox(new(GantryX, GantryHeight / 2, GantryZ), PostSize, 0.06f, Paints.Red)
            .BevelBox(new(GantryX, 0.3f, GantryZ), FootingSize, 0.1f, Paints.Stone)
            .Sphere(new(GantryX, GantryHeight + 0.25f, GantryZ), 0.38f, Paints.Yellow)
            .Box(new(GantryX - 0.2f, LampAt.Y + LampRadius, GantryZ), new(0.3f, 0.08f, 0.3f), Paints.Iron);
        for (var i = 0; i < Stripes; i++)
        {
            var z = (i + 0.5f) * StripeLength - PlatformLength / 2;
            var centre = new Vector3(PlatformInnerX + 0.3f, PlatformTop, z);
            side.Box(centre, new(0.4f, 0.04f, StripeLength), i % 2 == 0 ? Paints.Yellow : Paints.Iron);
        }
    }
}
