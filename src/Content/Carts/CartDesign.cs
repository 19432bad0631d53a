namespace Trundle.Content.Carts;

using Trundle.Content.Carts.Designs;
using Trundle.Engine.Rendering;

/// <summary>A pair of wheels on the rails, <paramref name="Z"/> metres ahead of the cart's middle.</summary>
public readonly record struct Axle(float Z, float Radius, Color Tyre, Color Hub)
{
    public Vector3 Centre => new(0, Radius, Z);
}

/// <summary>
/// How one cart looks. The origin is at rail level and the front is +z. Every design leaves room for a rider
/// who sits at <see cref="Seat"/>, a metre wide, with the feet 0.7 ahead of it.
/// </summary>
public abstract class CartDesign
{
    public static readonly Vector3 Seat = new(0, 0.7f, -0.3f);

    public static IReadOnlyList<CartDesign> All { get; } =
    [
        new MineCart(), new Soapbox(), new Bathtub(), new Duck(), new Rocket(),
        new Tractor(), new Wagon(), new Boat(), new Steamer(), new Saucer(),
    ];

    /// <summary>The id of the catalogue entry that uses this design.</summary>
    public abstract string CartId { get; }

    public abstract Axle[] Axles { get; }

    public string Address => $"Carts/{GetType().Name}";

    public Mesh Body => field ??= Build(BuildBody);

    /// <summary>One mesh for each of <see cref="Axles"/>.</summary>
    public Mesh[] Wheels => field ??= [.. Axles.Select(CartParts.BuildWheels)];

    /// <summary>Body and wheels in one piece, for pictures and trophies.</summary>
    public Mesh Whole => field ??= Build(BuildWhole);

    public static CartDesign Of(string cartId) => All.FirstOrDefault(design => design.CartId == cartId)
        ?? throw new ContentException($"There is no design for the cart '{cartId}'.");

    protected abstract void BuildBody(MeshBuilder body);

    private void BuildWhole(MeshBuilder whole)
    {
        whole.Add(Body);
        foreach (var (axle, wheels) in Axles.Zip(Wheels))
        {
            using (whole.At(axle.Centre))
                whole.Add(wheels);
        }
    }

    private Mesh Build(Action<MeshBuilder> addParts)
    {
        var builder = new MeshBuilder();
        addParts(builder);
        return builder.Build(Address);
    }
}
