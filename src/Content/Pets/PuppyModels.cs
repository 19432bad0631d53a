/*
 * Builds the meshes of the puppies, one set per coat, once for all pets. Puppy picks a set by the
 * pet's number and hangs the legs and tail on the body, so their meshes have the joint at the
 * origin and turn about it.
 */
namespace Trundle.Content.Pets;

using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

/// <summary>The parts of a puppy in one coat; legs and tail are built about their joints.</summary>
internal sealed record PuppyModels(Mesh Body, Mesh Legs, Mesh Tail)
{
    /// <summary>
    /// Used both to shape the legs and to place them. The paws reach down to 0.04 - 0.26 - 0.04 =
    /// -0.26, so legs hung at this height just touch the ground.
    /// </summary>
    public const float HipHeight = 0.26f;

    /// <summary>
    /// The order decides which number wears which coat.
    /// </summary>
    public static IReadOnlyList<PuppyModels> Coats { get; } =
    [
        Build(Color.Hex(0xF2A541), Paints.DarkWood, Paints.Red),
        Build(Paints.White, Paints.Iron, Paints.Blue),
        Build(Color.Hex(0x9A6440), Color.Hex(0x5C3A24), Paints.Yellow),
        Build(Color.Hex(0x9FAEC6), Paints.Iron, Paints.Pink),
    ];

    private static PuppyModels Build(Color coat, Color patch, Color collar)
    {
        var body = new MeshBuilder()
            .BevelBox(new(0, 0.38f, -0.02f), new(0.4f, 0.34f, 0.64f), 0.08f, coat)
            .BevelBox(new(0.03f, 0.5f, -0.12f), new(0.28f, 0.13f, 0.26f), 0.04f, patch)
            .Box(new(0, 0.5f, 0.24f), new(0.43f, 0.09f, 0.24f), collar)
            .BevelBox(new(0, 0.72f, 0.3f), new(0.48f, 0.42f, 0.42f), 0.09f, coat)
            .BevelBox(new(0, 0.64f, 0.55f), new(0.24f, 0.17f, 0.16f), 0.04f, Paints.Cream)
            .Box(new(0, 0.7f, 0.62f), new(0.1f, 0.07f, 0.06f), Paints.Iron)
            .Box(new(0, 0.55f, 0.59f), new(0.08f, 0.08f, 0.04f), Paints.Pink)
            .Mirrored(side => side
                .Box(new(0.12f, 0.79f, 0.51f), new(0.06f, 0.09f, 0.02f), Color.Black)
                .BevelBox(new(0.27f, 0.74f, 0.27f), new(0.1f, 0.34f, 0.2f), 0.04f, patch));
        // One mesh holds a left and a right leg, which therefore swing together; the front and
        // hind pairs both use it.
        var legs = new MeshBuilder().Mirrored(side => side
            .Box(new(0.12f, -0.08f, 0), new(0.12f, 0.24f, 0.12f), coat)
            .Box(new(0.12f, 0.04f - HipHeight, 0.02f), new(0.14f, 0.08f, 0.17f), Paints.Cream));
        // Starts at the origin, so that turning the tail swings its tip and leaves its root on the
        // body.
        var tail = new MeshBuilder().Beam(Vector3.Zero, new Vector3(0, 0.24f, -0.14f), 0.08f, patch);
        return new PuppyModels(body.Build("Puppy"), legs.Build("PuppyLegs"), tail.Build("PuppyTail"));
    }
}
