/*
 * Checks that the solids of MeshBuilder are closed, face outwards and enclose the volume worked
 * out by hand, that placements nest, and that a mesh refuses arrays that do not fit. A table pairs
 * a call that adds one solid with its expected volume. The theory receives only a name, looks the
 * entry up, builds the mesh and sums over its triangles, so another solid needs only another
 * entry.
 */
namespace Trundle.Engine.Tests.Rendering;

using Trundle.Engine.Rendering;

public sealed class MeshBuilderTests
{
    private static readonly Vector3 Aside = new(5, -3, 2);
    private static readonly Vector2[] Elbow = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)];

    /// <summary>
    /// The elbow covers 3 × 1 + 1 × 2 = 5 and is 2 thick, which gives 10. The bevelled box is a
    /// core of 1, six slabs of 0.5, twelve edge prisms of 0.125 and eight corners of 1/48, together
    /// 17/3. Round shapes take 64 segments because flat facets miss a little of the true volume.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Add, float Volume)> Shapes = new()
    {
        ["box"] = (b => b.Box(Aside, new(1, 2, 3), Color.White), 6),
        ["bevelled box"] = (b => b.BevelBox(Aside, new(2), 0.5f, Color.White), 17 / 3f),
        ["pyramid"] = (b => b.TaperedBox(Aside, new(3), Vector2.Zero, Color.White), 9),
        ["wedge"] = (b => b.Wedge(Aside, new(1, 2, 3), Color.White), 3),
        ["upright beam"] = (b => b.Beam(Aside, Aside + Vector3.UnitY * 4, 0.5f, Color.White), 1),
        ["concave prism"] = (b => b.Prism(Aside, Elbow, 2, Color.White), 10),
        ["concave slab, clockwise"] = (b => b.Slab(Aside, [.. Elbow.Reverse()], 2, Color.White), 10),
        ["slanted cylinder"] = (b => b.Cylinder(Aside, new(8, -3, 6), 1, Color.White, 64), 5 * MathF.PI),
        ["hanging cone"] = (b => b.Cone(Aside, Aside - Vector3.UnitY * 3, 1, Color.White, 64), MathF.PI),
        ["sphere"] = (b => b.Sphere(Aside, 1, Color.White, 64), 4 * MathF.PI / 3),
        ["dome"] = (b => b.Dome(Aside, Vector3.One, Color.White, 64), 2 * MathF.PI / 3),
        ["torus"] = (b => b.Torus(Aside, 2, 0.5f, Color.White, 64, 64), MathF.PI * MathF.PI),
        ["mirrored box"] = (b => b.Mirrored(side => side.Box(Aside, Vector3.One, Color.White)), 2),
        ["mirrored mesh"] = (b => b.Mirrored(side => side.Add(Mesh.Cube)), 2),
    };

    public static TheoryData<string> ShapeNames => [.. Shapes.Keys];

    /// <summary>Away from the origin, a missing or inside-out face changes the enclosed volume.</summary>
    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void SolidsAreClosedAndFaceOutwards(string shape)
    {
        var builder = new MeshBuilder();
        Shapes[shape].Add(builder);
        var mesh = builder.Build();

        var volume = 0f;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            // A triangle and the origin span a tetrahedron of signed volume a · front / 6; over a
            // closed surface the parts outside the solid cancel out.
            var front = Vector3.Cross(b - a, c - a);
            volume += Vector3.Dot(a, front) / 6;
            // Allows about 8 degrees between a facet and its first corner's normal, as smooth
            // shapes need.
            Assert.True(Vector3.Dot(front.Normalized(), mesh.Normals[corners[0]]) > 0.99f);
        }

        Assert.InRange(volume / Shapes[shape].Volume, 0.99f, 1.01f);
    }

    [Fact]
    public void PlacementsNestAndEnd()
    {
        var builder = new MeshBuilder();
        using (builder.At(new Vector3(10, 0, 0), new Vector3(0, 90, 0), scale: 2))
        using (builder.At(Vector3.UnitZ))
            builder.Box(Vector3.Zero, Vector3.One, Color.White);
        // The outer placement turns the inner Z offset onto X and doubles it: centre 10 + 2, half
        // size 1, so 13. This second box follows the end of both scopes and reaches back to -0.5.
        var bounds = builder.Box(Vector3.Zero, Vector3.One, Color.White).Build().Bounds;

        Assert.Equal(13, bounds.Max.X, 3);
        Assert.Equal(-0.5f, bounds.Min.X, 3);
    }

    [Fact]
    public void AMeshWhoseArraysDoNotFitIsRefused()
    {
        // Index 3 lies past the last of three positions; below, two texture coordinates cannot
        // serve three positions.
        Assert.Throws<ArgumentException>(() => new Mesh("", new Vector3[3], [0, 1, 3]));
        Assert.Throws<ArgumentException>(() => new Mesh("", new Vector3[3], [0, 1, 2], uvs: new Vector2[2]));
    }
}
