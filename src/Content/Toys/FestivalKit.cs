/*
 * Builds festival decorations and ties scene objects to a configuration flag. Flagged attaches the
 * flag's component to any placed object, and AddFestivalBalloon uses it on the parent of the gift
 * and the balloons, so one flag covers the whole bunch. Both meshes are built once and shared.
 */
namespace Trundle.Content.Toys;

using Features._Main;
using Features._TheGame.Specific.FlagVisible;
using Features.Framework.Core;
using Trundle.Content.Maps;
using Trundle.Engine.Rendering;

/// <summary>Things that remote configuration can switch off.</summary>
public static class FestivalKit
{
    public const string FestivalFlag = "festival";

    private static readonly Mesh Balloons = BuildBalloons();

    /// <summary>Hides the object while "flag_disabled" lists the flag. Merged scenery cannot be hidden.</summary>
    public static SceneObject Flagged(this SceneObject target, string flag)
    {
        // An object may already have a link, as it does after an earlier flag, and must not get a
        // second.
        if (target.Find<SceneObjectLink>() is null)
            target.Add<SceneObjectLink>();

        target.Add(new FlagDisabledProvider { Value = { FlagName = flag } });
        return target;
    }

    /// <summary>A bunch of balloons tied to a gift box, there for as long as the festival is on.</summary>
    public static SceneObject AddFestivalBalloon(this MapBuilder map, string name, Vector3 position)
    {
        var bunch = map.Place(name, position).Flagged(FestivalFlag);
        bunch.AddModel("Gift", Gift);
        // Only the balloons get the motion below, so the gift stands still. Their strings start
        // 0.4 up, inside the box, which hides the ends.
        var balloons = bunch.AddModel("Balloons", Balloons, Vector3.UnitY * 0.4f);
        balloons.Add(new MoveUpDown { speed = 1.4f, amplitude = 0.15f });
        balloons.Add(new RotateObject { rotationSpeed = 12 });
        return bunch;
    }

    /// <summary>
    /// The ribbons stand slightly proud of the box, and their tops differ, at 0.72 and 0.73, so
    /// that the faces do not flicker where they cross.
    /// </summary>
    private static Mesh Gift { get; } = new MeshBuilder()
        .BevelBox(new(0, 0.35f, 0), new(0.8f, 0.7f, 0.8f), 0.05f, Paints.Pink)
        .Box(new(0, 0.36f, 0), new(0.84f, 0.72f, 0.16f), Paints.White)
        .Box(new(0, 0.365f, 0), new(0.16f, 0.73f, 0.84f), Paints.White)
        .Build("Gift");

    private static Mesh BuildBalloons()
    {
        Color[] colors = [Paints.Red, Paints.Yellow, Paints.Blue, Paints.Green, Paints.Purple, Paints.Orange];
        var bunch = new MeshBuilder();
        foreach (var (index, color) in colors.Index())
        {
            // Six balloons stand 60 degrees apart, at 2.6 and 3.6 by turns. An even number of
            // colours keeps the last and the first at different heights.
            var knot = Rotations.Yaw(360f * index / colors.Length).Rotate(new Vector3(0.8f, 2.6f + index % 2, 0));
            bunch.Cylinder(Vector3.Zero, knot, 0.015f, Paints.White, 4)
                .Cone(knot, knot + Vector3.UnitY * 0.16f, 0.08f, color, 6)
                .Sphere(knot + Vector3.UnitY * 0.72f, new Vector3(0.54f, 0.65f, 0.54f), color);
        }

        return bunch.Build("Balloons");
    }
}
