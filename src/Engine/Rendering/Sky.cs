/*
 * Builds the two sky meshes, a dome with the sun in it and a ring of clouds, with their colours
 * baked into the vertices. Both are made once, on construction, so another atmosphere needs
 * another Sky. Towards places everything by heading and elevation round a viewer at the origin,
 * with the clouds nearest, then the sun, then the dome.
 */
namespace Trundle.Engine.Rendering;

/// <summary>The sky as unlit meshes of radius 1, which costs far less per pixel than a shader would.</summary>
internal sealed class Sky(Atmosphere atmosphere)
{
    private const int Sides = 16;
    private const int CloudSeed = 7;
    private const float LowSkyDegrees = 9;
    private const float FadeDegrees = 17;

    /// <summary>
    /// In degrees, rising. Colours are computed only at these rings, which lie closer together low
    /// down, where the gradient changes fastest; LowSkyDegrees is one of them because the formula
    /// changes there.
    /// </summary>
    private static readonly float[] RingElevations = [-90, -30, 0, LowSkyDegrees, 16, 26, 40, 60, 90];

    public Mesh Dome { get; } = BuildDome(atmosphere);
    public Mesh Clouds { get; } = BuildClouds(atmosphere);

    private static Mesh BuildDome(Atmosphere atmosphere)
    {
        var builder = new MeshBuilder();
        for (var ring = 1; ring < RingElevations.Length; ring++)
        {
            var (low, high) = (RingElevations[ring - 1], RingElevations[ring]);
            var (below, above) = (Gradient(atmosphere, low), Gradient(atmosphere, high));
            for (var side = 0; side < Sides; side++)
            {
                // Left has the smaller heading, the reverse of the order in RoundSolids.Lathe, so
                // the faces look inwards.
                var (left, right) = (360f * side / Sides, 360f * (side + 1) / Sides);
                builder.Face(
                    [Towards(left, low), Towards(left, high), Towards(right, high), Towards(right, low)],
                    [below, above, above, below]);
            }
        }

        builder.Sphere(atmosphere.ToSun * 0.93f, 0.04f, new Color(1, 0.98f, 0.86f), 20);
        return builder.Build("Sky");
    }

    /// <summary>
    /// Both branches give LowSky at 9 degrees, so no seam shows. Above that the blend towards
    /// Zenith is 0.63 at 26 degrees and 0.99 at 90.
    /// </summary>
    private static Color Gradient(Atmosphere atmosphere, float elevation) => elevation <= LowSkyDegrees
        ? Color.Lerp(atmosphere.Horizon, atmosphere.LowSky, elevation / LowSkyDegrees)
        : Color.Lerp(atmosphere.LowSky, atmosphere.Zenith, 1 - MathF.Exp((LowSkyDegrees - elevation) / FadeDegrees));

    private static Mesh BuildClouds(Atmosphere atmosphere)
    {
        // The fixed seed repeats the same clouds; one more or one fewer draw changes all that
        // follow.
        var random = new Random(CloudSeed);
        var builder = new MeshBuilder();
        for (var i = 0; i < atmosphere.CloudCount; i++)
        {
            var heading = 360f * (i + random.NextSingle() * 0.7f) / atmosphere.CloudCount;
            // The middle term steps through 0, 15, 5, 20, 10, so neighbouring clouds differ in
            // height.
            var elevation = 7 + i * 3 % 5 * 5 + random.NextSingle() * 4;
            var size = 0.02f + elevation * 0.0006f + random.NextSingle() * 0.012f;
            using (builder.At(Towards(heading, elevation) * 0.8f, new Vector3(-elevation * 0.6f, heading, 0), size))
                AddCloud(builder, random);
        }

        var clouds = builder.Build("Clouds");
        var underside = Color.Lerp(atmosphere.CloudColor, atmosphere.LowSky, 0.42f);
        for (var i = 0; i < clouds.VertexCount; i++)
        {
            // Normals pointing up or sideways stay light (1 and 0.7), and those pointing straight
            // down get the full underside colour.
            var light = Math.Clamp(0.7f + clouds.Normals[i].Y * 0.7f, 0, 1);
            clouds.Colors![i] = Color.Lerp(underside, atmosphere.CloudColor, light);
        }

        return clouds;
    }

    private static void AddCloud(MeshBuilder builder, Random random)
    {
        var puffs = random.Next(3, 6);
        for (var i = 0; i < puffs; i++)
        {
            // Centres the row on 0: three puffs lie at -1, 0 and 1, and the outer ones are
            // smaller.
            var across = i - (puffs - 1) / 2f;
            var radius = (1.15f - MathF.Abs(across) * 0.3f) * (0.8f + random.NextSingle() * 0.4f);
            var centre = new Vector3(across * 0.95f, radius * 0.45f, random.NextSingle() * 0.6f);
            builder.Sphere(centre, new Vector3(radius, radius * 0.72f, radius), Color.White, 9);
        }
    }

    /// <summary>
    /// Heading 0 is +z and 90 is +x. Elevation is negated because a positive turn about x tips +z
    /// downwards.
    /// </summary>
    private static Vector3 Towards(float heading, float elevation) =>
        Vector3.Transform(Vector3.UnitZ, Rotations.Euler(new Vector3(-elevation, heading, 0)));
}
