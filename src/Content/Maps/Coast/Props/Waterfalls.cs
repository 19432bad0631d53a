/*
 * Makes waterfalls that run from a pond over an island's edge down to the sea. Waterfall works out
 * the lip and the drop, has BuildSheet shape the water, and adds the pond, the cloud and the surf
 * at the foot. The movement is only in the texture: FlowingTexture shifts the offset of the same
 * material that the sheet is drawn with. All waterfalls share the painted streaks, but each has
 * its own material.
 */
namespace Trundle.Content.Maps.Coast.Props;

using Trundle.Engine.Rendering;

internal static class Waterfalls
{
    private const float StreamLift = 0.07f;

    /// <summary>The length of one repeat of the streaks.</summary>
    private const float PieceMetres = 22;

    private static readonly Color Water = Color.Hex(0x6FD6FA);
    /// <summary>
    /// Must stay below Water, which PaintStreaks reads while the static fields are being set.
    /// </summary>
    private static readonly Texture Streaks = PaintStreaks();

    /// <summary>A stream that runs ahead from a pond to an island's rim, and from there falls into the sea.</summary>
    public static void Waterfall(this MapBuilder map, Site pond, float toRim, float width)
    {
        var lip = toRim + 1.5f;
        // The pond has to lie above the water level, because BuildSheet divides by this drop.
        var drop = pond.Origin.Y - MapBuilder.WaterLevel;
        var fall = map.PlaceDecoration("Waterfall", pond.Origin, pond.Yaw);
        // The with expression makes a copy for this waterfall, so the moving offset does not reach
        // others that use Material.Unlit.
        var material = Material.Unlit with { Texture = Streaks, IsTwoSided = true };
        fall.Add(new MeshRenderer { Mesh = BuildSheet(lip, drop, width), Material = material, CastsShadows = false });
        fall.Add(new FlowingTexture(material));

        var pool = new MeshBuilder().Lathe(default, [new(width * 0.8f, 0.12f), new(0, 0.12f)], Water, 10);
        map.AddScenery(pool.Build("Pond"), pond.Origin, kind: SceneryKind.Flat);
        // The steps are half a width, so the covered spots overlap along the stream. The width
        // must be above zero or the loop would not end.
        for (var along = 0f; along < lip; along += width / 2)
            map.Cover(pond.At(0, 0, along), width * 0.8f);

        var foot = pond.Moved(0, -drop, lip + 2.5f);
        map.Cloud(foot, width / 13);
        map.Surf(foot.Origin, width * 0.7f);
    }

    private static Mesh BuildSheet(float lip, float drop, float width)
    {
        // Rounding up keeps each piece at 22 or shorter. A drop of 50 gives 3 pieces, ending at
        // -16.7, -33.3 and -50.
        var pieces = (int)MathF.Ceiling(drop / PieceMetres);
        Vector2[] course =
        [
            new(0, StreamLift), new(lip, StreamLift), new(lip + 1.8f, -2.5f),
            .. Enumerable.Range(1, pieces).Select(i => new Vector2(lip + 2.5f, -drop * i / pieces)),
        ];

        var sheet = new MeshBuilder();
        // Pairs each point of the course with the next one, so every stretch becomes one mirrored
        // quad.
        foreach (var (upper, lower) in course.Zip(course.Skip(1)))
        {
            // Bowed outwards, so that it is still there when seen from the side.
            sheet.Mirrored(half => half.Quad(Edge(lower), Edge(upper), Middle(upper), Middle(lower), Color.White));
        }

        return sheet.Build("Waterfall");

        // The sheet widens as it falls, to one and a half times its width at the foot: a width of
        // 10 reaches 5 to each side at the top and 7.5 at the bottom.
        Vector3 Edge(Vector2 point) => new(width / 2 * (1 - point.Y / drop * 0.5f), point.Y, point.X);
        Vector3 Middle(Vector2 point) => new(0, point.Y, point.X + (point.Y < 0 ? width / 4 : 0));
    }

    private static Texture PaintStreaks()
    {
        const int strands = 11;
        var texture = Texture.Paint(64, 64, uv =>
        {
            // The phase is the same across a strand but differs between strands, so the streaks do
            // not line up. The sine makes one full turn over the texture's height, which lets it
            // repeat without a seam.
            var phase = Noise.Rough(new Vector3(MathF.Floor(uv.X * strands), 3, 0));
            var foam = Scalar.SmoothStep(MathF.Sin(MathF.Tau * (uv.Y + phase)) * 1.3f);
            return Color.Lerp(Water.Lighter(0.15f + phase * 0.15f), Color.White, foam * 0.85f);
        });
        (texture.Repeats, texture.HasMipmaps) = (true, true);
        return texture;
    }

    private sealed class FlowingTexture(Material material) : SceneBehaviour
    {
        private const float RepeatsPerSecond = 0.8f;

        /// <summary>
        /// Wrapping keeps the offset between 0 and 1, where a float stays precise however long the
        /// game runs. As the texture repeats, the jump from 0 to 1 cannot be seen.
        /// </summary>
        protected override void OnUpdate() => material.TextureOffset =
            new Vector2(0, Scalar.Repeat(material.TextureOffset.Y - RepeatsPerSecond * Runtime.Clock.DeltaTime, 1));
    }
}
