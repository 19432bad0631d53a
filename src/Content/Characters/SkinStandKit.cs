/*
 * Assembles a stand as a tree of scene objects: an empty root for the figure, a trigger, a solid
 * pedestal, a floor ring and a name sign. The code here places no figure; it hands the root's
 * transform and the skin's name to the trigger provider. Both meshes are built once and shared by
 * the stands.
 */
namespace Trundle.Content.Characters;

using Features.Framework.Physics;
using Features.Gameplay.Interactions;
using Features.Gameplay.Skins;
using Trundle.Content.Characters.Outfits;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Physics;
using Trundle.Engine.Rendering;

/// <summary>A pedestal on which a skin idles under its name.</summary>
public static class SkinStandKit
{
    private const float Height = 0.5f;
    private const float Radius = 0.85f;
    private const float ReachRadius = 1.35f;
    private const float NameHeight = 3.25f;

    private static readonly Mesh Pedestal = new MeshBuilder()
        .Taper(Vector3.Zero, new(0, 0.18f, 0), Radius + 0.15f, Radius + 0.05f, Dyes.Violet)
        .Cylinder(new(0, 0.18f, 0), new(0, Height - 0.1f, 0), Radius - 0.1f, Dyes.White)
        .Cylinder(new(0, Height - 0.1f, 0), new(0, Height, 0), Radius, Dyes.Gold)
        .Build("SkinPedestal");

    private static readonly Mesh Ring =
        new MeshBuilder().Torus(Vector3.Zero, ReachRadius, 0.07f, Dyes.Lime, 24).Build("SkinStandRing");

    /// <summary>Adds the stand of a skin, named "Stand " and the skin's id. The figure faces the yaw.</summary>
    public static SceneObject AddSkinStand(this SceneObject parent, SkinData skin, Vector3 position, float yaw)
    {
        var stand = parent.AddChild($"Stand {skin.name}", position, Rotations.Yaw(yaw));
        var skinRoot = stand.AddChild("SkinRoot", new Vector3(0, Height, 0));
        stand.Add(new SkinTriggerProvider { Value = { SkinName = skin.name, SkinRoot = skinRoot.Transform } });
        // Centred on the pedestal's top, the sphere reaches about 1.25 out at floor level, the
        // root of 1.35² - 0.5². Exit is reported as well as entry, so that leaving can be noticed.
        stand.AddTriggerSphere(
            ReachRadius, GameLayers.Players, TriggerReports.Entry | TriggerReports.Exit, new Vector3(0, Height, 0));

        // A square of side 1.275, whose corners lie 0.9 from the centre, just beyond the gold
        // disc's radius of 0.85.
        var size = new Vector3(1.5f * Radius, Height, 1.5f * Radius);
        stand.AddModel("Pedestal", Pedestal).Add(new BoxCollider { Size = size, Centre = Vector3.UnitY * Height / 2 });
        var ring = stand.AddModel("Ring", Ring, new Vector3(0, 0.08f, 0), Material.Unlit);
        // The ring follows the stand's entity: it shows only while that has an InteractionTrigger.
        stand.Add(new ShownWhile(ring, () => stand.Get<EntityProvider>().Entity.Has<InteractionTrigger>()));

        var sign = stand.Billboard("Sign", new Vector3(0, NameHeight, 0), new Vector2(300, 60));
        sign.Text("Name", skin.nameKey, Theme.TitleSize).Filling();
        return stand;
    }
}
