/*
 * Builds the meshes of all bones in its constructor and afterwards just hands them out by bone.
 * Each part starts as a block, the head and chest are then dressed by the outfit, and Add builds
 * the mesh last, so trimmings must go in before that call.
 */
namespace Trundle.Content.Characters.Rig;

using Trundle.Content.Characters.Outfits;
using Trundle.Engine.Rendering;

/// <summary>The model of one outfit: a mesh for each bone, shared by every figure that wears it.</summary>
public sealed class FigureMeshes
{
    private const float Bevel = 0.035f;
    private const float HeadBevel = 0.06f;

    private readonly Dictionary<Bone, Mesh> _meshes = [];

    public FigureMeshes(Outfit outfit)
    {
        var head = new MeshBuilder().BevelBox(Skeleton.Head.Centre, Skeleton.Head.Size, HeadBevel, outfit.Complexion);
        outfit.DressHead(head);
        Add(Skeleton.Head, head);

        var chest = Block(Skeleton.Chest, outfit.Shirt);
        outfit.DressChest(chest);
        Add(Skeleton.Chest, chest);
        Add(Skeleton.Hips, Block(Skeleton.Hips, outfit.Trousers));

        foreach (var (arm, forearm, _) in Skeleton.Arms)
        {
            Add(arm, Block(arm, outfit.Shirt));
            Add(forearm, Forearm(outfit));
        }

        foreach (var (thigh, shin, _) in Skeleton.Legs)
        {
            Add(thigh, Block(thigh, outfit.Trousers));
            Add(shin, Shin(outfit));
        }
    }

    /// <summary>
    /// Throws KeyNotFoundException for a bone that the constructor did not add, so a new bone in
    /// Skeleton needs a mesh here as well.
    /// </summary>
    public Mesh this[Bone bone] => _meshes[bone];

    private static MeshBuilder Block(Bone bone, Color color) =>
        new MeshBuilder().BevelBox(bone.Centre, bone.Size, Bevel, color);

    /// <summary>
    /// Sleeve and hand overlap from y -0.13 to -0.16, which leaves no gap; the hand ends at -0.29,
    /// like the bone's own block.
    /// </summary>
    private static MeshBuilder Forearm(Outfit outfit) => new MeshBuilder()
        .BevelBox(new(0, -0.06f, 0), new(0.16f, 0.2f, 0.18f), Bevel, outfit.Shirt)
        .BevelBox(new(0, -0.21f, 0), new(0.18f, 0.16f, 0.2f), Bevel, outfit.Gloves ?? outfit.Complexion);

    /// <summary>
    /// The sole is 0.305 + 0.075 = 0.38 below the knee, and the knee stands at 0.76 - 0.04 - 0.34 =
    /// 0.38, so the feet touch y 0.
    /// </summary>
    private static MeshBuilder Shin(Outfit outfit) => new MeshBuilder()
        .BevelBox(new(0, -0.11f, 0), new(0.2f, 0.32f, 0.23f), Bevel, outfit.Trousers)
        .BevelBox(new(0, -0.305f, 0.045f), new(0.23f, 0.15f, 0.35f), Bevel, outfit.Shoes);

    private void Add(Bone bone, MeshBuilder builder) => _meshes[bone] = builder.Build(bone.Name);
}
