/*
 * Builds the market from a gate, three stalls with a pad before each, and two triggers that report
 * visits. Build adds the gate and triggers, then calls AddStall for each offer and hands the place
 * it returns to a reward or purchase pad. What turns on a pad is passed as a callback from Figure
 * or Cart, which adds the model to the object it is given.
 */
namespace Trundle.Content.Maps.Valley;

using Trundle.Content.Carts;
using Trundle.Content.Characters.Outfits;
using Trundle.Content.Characters.Rig;
using Trundle.Content.Maps.Props;
using Trundle.Content.Shop;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;

/// <summary>The lobby's market: a lane through a gate, past stalls that offer things for money or for an ad.</summary>
public static class Market
{
    public const string FoundEvent = "Metrics:Lobby:MarketFound";
    public const string VisitEvent = "Metrics:Lobby:MarketVisit";

    /// <summary>
    /// Three rows share these depths: the pads lie 5.5 metres from the lane and the stalls 5 metres
    /// behind them.
    /// </summary>
    private const float LaneZ = -19;
    private const float PadZ = -24.5f;
    private const float StallZ = -29.5f;
    private const float GateX = 11.5f;
    private const float GateHalfWidth = 2.7f;
    private const float GateHeight = 5;

    /// <summary>
    /// Modelled with its posts to left and right along X, one side mirrored from the other; AddGate
    /// turns it by 90, so the way through runs along X.
    /// </summary>
    private static readonly Mesh Gate = new MeshBuilder()
        .Mirrored(side => side
            .BevelBox(new(GateHalfWidth, 0.3f, 0), new(0.8f, 0.6f, 0.8f), 0.08f, Paints.Stone)
            .Box(new(GateHalfWidth, GateHeight / 2, 0), new(0.36f, GateHeight, 0.36f), Paints.DarkWood)
            .Sphere(new(GateHalfWidth, GateHeight + 0.2f, 0), 0.32f, Paints.Yellow, 8))
        .BevelBox(new(0, GateHeight - 0.7f, 0), new(GateHalfWidth * 2, 1.1f, 0.24f), 0.06f, Paints.Red)
        .Build("MarketGate");

    public static void Build(MapBuilder map)
    {
        AddGate(map);
        // Five metres wide to fit between the posts, which stand 5.4 apart. The second trigger is
        // 10 metres further in, level with the middle stall, and is not unique.
        map.AddAnalyticsTrigger(FoundEvent, new(GateX, 0, LaneZ), new(1, 4, 5), isUnique: true);
        map.AddAnalyticsTrigger(VisitEvent, new(21.5f, 0, LaneZ), new(2, 4, 6), isUnique: false);

        var frog = Figure(new FrogOutfit());
        map.AddRewardPad("reward_skin_frog", "Skin/Frog", AddStall(map, 15.5f, Paints.Purple), frog);
        map.AddPurchasePad("cart_rocket", AddStall(map, 21.5f, Paints.Red), Cart("cart_rocket"));
        map.AddPurchasePad("skin_astronaut", AddStall(map, 27.5f, Paints.Blue), Figure(new AstronautOutfit()));

        map.Add(Street.Barrel, new Vector3(18.5f, 0, StallZ));
        map.Add(Street.Crate, new Vector3(24.5f, 0, StallZ), yaw: 15);
        map.Add(Street.Lamp, new Vector3(31, 0, StallZ), yaw: 45);
    }

    private static void AddGate(MapBuilder map)
    {
        var position = new Vector3(GateX, 0, LaneZ);
        map.AddSolid(Gate, position, yaw: 90);
        // One sign for each side of the gate. The bar is 0.24 deep, so an offset of 0.14 holds the
        // sign 0.02 clear of its face.
        foreach (var yaw in new[] { 90, 270 })
        {
            map.PlaceDecoration("MarketSign", position, yaw)
                .WorldSign("Sign", new Vector3(0, GateHeight - 0.7f, -0.14f), new Vector2(480, 96))
                .Text("Title", "Store/Market", 76).Filling();
        }
    }

    /// <summary>Gives the place for the pad in front of it.</summary>
    private static Vector3 AddStall(MapBuilder map, float x, Color stripes)
    {
        map.Add(Street.Stall(stripes), new Vector3(x, 0, StallZ));
        // For x = 15.5 the stall stands at Z -29.5 and the pad goes to (15.5, 0, -24.5).
        return new Vector3(x, 0, PadZ);
    }

    /// <summary>
    /// Nothing is added until the callback is run; the outfit is made beforehand, but its meshes
    /// are made anew on each run.
    /// </summary>
    private static Action<SceneObject> Figure(Outfit outfit) =>
        turntable => turntable.AddChild("Figure").AddFigure(new FigureMeshes(outfit));

    private static Action<SceneObject> Cart(string cartId) =>
        turntable => turntable.AddModel("Cart", CartDesign.Of(cartId).Whole);
}
