namespace Trundle.Content.Tracks;

using Features._TheGame.Rails;
using Features._TheGame.Rails.Geometry;
using Features.Framework.Physics;
using Trundle.Content.Maps;
using Trundle.Engine.Rendering;
using Trundle.Engine.Splines;

public static class TrackKit
{
    /// <summary>Metres to each side of a track in which no tree or rock is scattered.</summary>
    private const float KeepClearRadius = 5;

    private const float BedRadius = 2;

    /// <summary>The room that rails and ties take from one pose of the bed to the next.</summary>
    private static readonly Bounds Stretch = new(new(-0.8f, -0.3f, -BedRadius / 2), new(0.8f, 0, BedRadius / 2));

    /// <summary>
    /// Puts a route into a map with its bed, supports, buffers, signs and selectors, and an empty object at each of
    /// its marks. Add the terrain under it first.
    /// </summary>
    public static Track AddTrack(this MapBuilder map, TrackBuilder route, TrackLook? look = null) =>
        map.AddTrack(route.Build(), look);

    /// <summary>The same for a route built beforehand, so that terrain could be shaped round it.</summary>
    public static Track AddTrack(this MapBuilder map, Track track, TrackLook? look = null)
    {
        var site = new TrackSite(map, track, look ?? new TrackLook());
        AddRails(map.Place(track.Name), track, site.Look);
        Furnish(site);

        foreach (var mark in track.Marks)
            site.Root.AddChild(mark, track.At(mark).Position, track.At(mark).Rotation);
        foreach (var pose in track.Everywhere(BedRadius))
        {
            map.KeepClear(pose.Position, KeepClearRadius);
            map.Navigation.Barriers.Add(Stretch.Transformed(
                Matrix4x4.CreateFromQuaternion(pose.Rotation) * Matrix4x4.CreateTranslation(pose.Position)));
            if (!site.IsRaised(pose))
                map.Cover(pose.Position, BedRadius);
        }

        return track;
    }

    /// <summary>A new object of the map at a place on a track, turned and banked with it.</summary>
    public static SceneObject Place(this MapBuilder map, string name, TrackPose pose) =>
        map.Root.AddChild(name, pose.Position, pose.Rotation);

    private static void AddRails(SceneObject rails, Track track, TrackLook look)
    {
        var container = rails.Add<SplineContainer>();
        var data = rails.Add(new RailsSplineData { splineContainer = container });
        TrackSplines.Fill(track.Plan.Lines, container, data);

        rails.Layer = GameLayers.Rails;
        rails.Add(new RailsProvider { Value = { splineContainer = container, splineData = data } });
        rails.Add(new RailsGenerator
        {
            railWidth = TrackSizes.Gauge,
            railHeight = TrackSizes.RailHeight,
            tieDistance = TrackSizes.TieSpacing,
            tieLength = TrackSizes.TieLength,
            tieHeight = TrackSizes.TieHeight,
            tieWidth = TrackSizes.TieWidth,
            railMaterial = Material.Lit with { Color = look.Rails },
            tieMaterial = Material.Lit with { Color = look.Ties },
        });
    }

    private static void Furnish(TrackSite site)
    {
        var signs = new TrackSigns(site, Configs.Get<RailsConfig>());
        foreach (var line in site.Track.Plan.Lines)
        {
            TrackBed.Lay(site, line);
            TrackSupports.Raise(site, line);
            TrackEnds.Finish(site, line);
            signs.Post(line);
        }

        foreach (var (name, trunk) in site.Track.Plan.Forks)
            SwitchSelectors.Add(site, name, trunk);
        site.Finish();
    }
}
