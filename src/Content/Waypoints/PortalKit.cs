/*
 * Builds portals that lead to another map or to a spawn point on the same one. The two public
 * methods differ only in the Portal value and the sign; AddPortal makes the rest, with the
 * trigger, the route in a PortalProvider, the frame and its barriers. The frame is plain scenery,
 * while whirl and sparks are children of the portal's object.
 */
namespace Trundle.Content.Waypoints;

using Features._Main;
using Features._TheGame.Portals;
using Features._TheGame.RailsMaps;
using Features.Framework.Physics;
using Trundle.Content.Bots;
using Trundle.Content.Maps;
using Trundle.Content.Triggers;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;

/// <summary>Portals: standing rings with a whirl inside. A yaw is the direction in which one walks in.</summary>
public static class PortalKit
{
    private const float TriggerDepth = 0.6f;

    /// <summary>Leads to the map with that id in the maps' configuration.</summary>
    public static SceneObject AddMapPortal(
        this MapBuilder map, string name, string mapId, Vector3 position, float yaw, Color color)
    {
        // Looked up while the map is built, so a wrong id fails then and not when a player walks
        // in. If two maps share an id, the first is taken.
        var target = Array.Find(Configs.Get<MapsConfig>().maps, candidate => candidate.id == mapId)
            ?? throw new ContentException($"Portal '{name}' leads to the unknown map '{mapId}'.");
        var portal = map.AddPortal(name, new Portal { map = target }, position, yaw, color);
        portal.AddSignboard(target.mapName, Icons.Map, PortalModels.SignPosition, color);
        return portal;
    }

    /// <summary>Leads to a spawn point of the same map; <paramref name="term"/> names the place on the sign.</summary>
    public static SceneObject AddSpawnPortal(
        this MapBuilder map, string name, string spawnPointId, string term, Vector3 position, float yaw, Color color)
    {
        // The id has to be one given to AddSpawnPoint on this map; it is stored here without a
        // lookup.
        var route = new Portal { UseSpawnPoint = true, SpawnPointId = spawnPointId };
        var portal = map.AddPortal(name, route, position, yaw, color);
        portal.AddSignboard(term, Icons.Flag, PortalModels.SignPosition, color);
        return portal;
    }

    private static SceneObject AddPortal(
        this MapBuilder map, string name, Portal route, Vector3 position, float yaw, Color color)
    {
        var portal = map.Place(name, position, yaw);
        // Only 2 wide in an opening 4 across, so brushing past the ring's side does not set it
        // off.
        var opening = new Vector3(PortalModels.Radius, 2 * PortalModels.Radius, TriggerDepth);
        portal.AddTriggerBox(opening, GameLayers.Players, centre: PortalModels.Centre);
        portal.Add(new PortalProvider { Value = route });
        map.LetBotsWalk(position);

        map.AddScenery(PortalModels.Frame(color), position, yaw);
        map.Cover(position, PortalModels.Radius * 2);
        // The sign flips x alone, which puts the piers at 2.2 to the left and right. Their inner
        // faces are at 1.7, which leaves 3.4 to walk through.
        foreach (var side in (float[])[-1, 1])
        {
            var pier = portal.Transform.TransformPoint(PortalModels.PierCentre * new Vector3(side, 1, 1));
            map.AddBarrier(pier, PortalModels.PierSize, portal.Transform.Rotation);
        }

        AddWhirl(portal, color);
        return portal;
    }

    private static void AddWhirl(SceneObject portal, Color color)
    {
        // The whirl's mesh lies flat, so a quarter turn about x stands it up in the ring. Its
        // faces are built for one side only, hence the two-sided material.
        var whirl = portal.AddChild("Whirl", PortalModels.Centre, Rotations.Euler(90, 0, 0));
        whirl.Add(new MeshRenderer
        {
            Mesh = PortalModels.Whirl(color),
            Material = Material.Unlit with { IsTwoSided = true },
            CastsShadows = false,
        });
        whirl.Add<Rotator>();
        // A child of the portal and not of the whirl, so the whirl's rotation does not carry it
        // along. The negative gravity makes the sparks drift upwards.
        portal.AddChild("Sparks", PortalModels.Centre).Add(new ParticleEmitter
        {
            Material = Material.Unlit,
            Rate = 9,
            Area = new Vector3(1.6f, 1.6f, 0) * PortalModels.Radius,
            Colors = [color.Lighter(0.5f), Color.White],
            Seconds = (1, 1.8f),
            Speed = (0.3f, 0.9f),
            Size = (0.07f, 0.16f),
            Gravity = -0.4f,
        });
    }
}
