namespace Trundle.Content.Tracks;

using Features._TheGame.Rails;
using Trundle.Content.Ui;
using Trundle.Engine.Rendering;
using Trundle.Engine.Ui;

/// <summary>Warns of what would throw off a cart at top speed, and shows the km/h that get it through.</summary>
internal sealed class TrackSigns(TrackSite site, RailsConfig config)
{
    /// <summary>Metres of warning: enough to react and brake from top speed.</summary>
    private const float Notice = 26;

    private const float ChevronSpacing = 5;
    private const float PlateHeight = 2.3f;
    private const float PlateRadius = 0.85f;
    private const float SignOffset = 2.6f;
    private const float ChevronOffset = 2.2f;
    private const int KmHStep = 5;
    private const float BoardDepth = 0.08f;

    /// <summary>The board with the danger's symbol, above a speed sign's plate: its middle over the plate's.</summary>
    private const float SignBoardLift = PlateRadius + 0.5f;

    private static readonly Vector2 SignBoardSize = new(1.3f, 0.9f);
    private static readonly Vector2 ChevronSize = new(0.9f, 0.8f);

    /// <summary>The plate and the board above it, from the plate's foot to the board's top.</summary>
    private static readonly Vector3 SpeedSignCover =
        new(2 * PlateRadius, PlateRadius + SignBoardLift + SignBoardSize.Y / 2, 0.1f);

    private static readonly Vector2[] Chevron =
        [new(-0.32f, 0.3f), new(0, 0.3f), new(0.32f, 0), new(0, -0.3f), new(-0.32f, -0.3f), new(0, 0)];

    private static readonly Vector2[] Hump =
    [
        new(-0.48f, -0.22f), new(-0.48f, -0.08f), new(-0.3f, -0.04f), new(-0.12f, 0.22f), new(0.12f, 0.22f),
        new(0.3f, -0.04f), new(0.48f, -0.08f), new(0.48f, -0.22f),
    ];

    private static readonly Vector2[] Ramp = [new(-0.45f, -0.25f), new(0.4f, 0.25f), new(0.4f, -0.25f)];

    public void Post(TrackLine line)
    {
        foreach (var danger in Dangers(line))
        {
            var side = SideOf(line, danger);
            var limit = (int)(danger.Speed * RailPhysicsHelper.KmHPerMetreASecond / KmHStep) * KmHStep;
            var symbol = side == 0 ? Hump : Array.ConvertAll(Chevron, corner => corner with { X = corner.X * side });
            AddSign(line, danger.From - Notice, TrackPaints.Danger, $"{limit}", symbol);
            for (var distance = danger.From + 1; side != 0 && distance < danger.To; distance += ChevronSpacing)
                AddChevron(site.Track.PoseOn(line, distance), -side * ChevronOffset, symbol);
        }

        if (line.Landing is { } landing)
        {
            var (lip, farSide) = (line.End, landing.Nodes[0].Pose.Position);
            var speed = SpeedLimits.ToReach(lip.Position, lip.Forward, farSide, config);
            var least = MathF.Ceiling(speed * RailPhysicsHelper.KmHPerMetreASecond / KmHStep + 1) * KmHStep;
            AddSign(line, line.Length - Notice, TrackPaints.Go, $"{least}+", Ramp);
        }
    }

    /// <summary>Dangers that follow one another too closely for a sign each count as one.</summary>
    private List<Danger> Dangers(TrackLine line)
    {
        var dangers = new List<Danger>();
        foreach (var distance in line.Steps(1))
        {
            var speed = SpeedLimits.At(site.Track.SplineOf(line), distance / line.Length, config);
            if (speed >= config.MaxSpeed || line.IsStickyAt(distance))
                continue;

            if (dangers is [.., var last] && distance - last.To < Notice / 2)
                dangers[^1] = last with { To = distance, Speed = MathF.Min(last.Speed, speed) };
            else
                dangers.Add(new Danger(distance, distance, speed));
        }

        // Carts set off from stations ahead of a bend that leads away from a line's starting buffer, and never ride
        // back into it.
        if (line.StartsAtStop && dangers is [{ From: <= 0 }, ..])
            dangers.RemoveAt(0);

        return dangers;
    }

    /// <summary>+1 where a danger begins by turning right, -1 left, and 0 for a crest.</summary>
    private int SideOf(TrackLine line, Danger danger)
    {
        var turn = TurnAt(line, MathF.Min(danger.From + 2, danger.To));
        return MathF.Abs(turn) < 0.5f ? 0 : MathF.Sign(turn);
    }

    /// <summary>Degrees to the right over two metres.</summary>
    private float TurnAt(TrackLine line, float distance) => Scalar.DeltaAngle(
        site.Track.PoseOn(line, distance - 1).Heading, site.Track.PoseOn(line, distance + 1).Heading);

    /// <summary>A sign that is due before its line begins stands on each line that leads there.</summary>
    private void AddSign(TrackLine line, float distance, Color rim, string text, Vector2[] symbol)
    {
        var approaches = site.Track.Plan.Lines.FindAll(other => distance < 0 && other.Next.Contains(line));
        var spots = approaches.Count == 0
            ? [FindRoom(line, distance, SignOffset)]
            : approaches.Select(before => FindRoom(
                before,
                before.Length + (before.Next.Count > 1 ? MathF.Min(distance, -Notice / 2) : distance),
                before.Next is [var left, _] && left == line ? -SignOffset : SignOffset));
        foreach (var (rails, right) in spots.OfType<(TrackPose, float)>())
            AddSign(rails, right, rim, text, symbol);
    }

    private void AddSign(TrackPose rails, float right, Color rim, string text, Vector2[] symbol)
    {
        site.AddPost(rails, right, PlateHeight + PlateRadius, 0.16f);
        var plate = rails.Upright.Offset(right, PlateHeight, -0.14f);
        using (site.Lights.At(plate.Position, plate.Rotation))
        {
            site.Lights.Cylinder(Vector3.UnitZ * 0.06f, Vector3.Zero, PlateRadius, rim, 20)
                .Cylinder(Vector3.Zero, Vector3.UnitZ * -0.03f, PlateRadius * 0.78f, Color.White, 20);
            AddBoard(site.Lights, Vector3.UnitY * SignBoardLift, SignBoardSize, symbol);
        }

        site.AddCover(plate.Offset(up: (SignBoardLift + SignBoardSize.Y / 2 - PlateRadius) / 2), SpeedSignCover);

        var face = site.Root.WorldSign("Speed sign", plate.Offset(forward: -0.06f).Position, new Vector2(116, 100));
        face.Transform.Rotation = plate.Rotation;
        face.Child("Speed", new Label { Term = text, FontSize = 82, IsBold = true, Color = TrackPaints.Ink })
            .Filling();
    }

    /// <summary>The first free place at or after a distance, on the wanted side if possible.</summary>
    private (TrackPose Rails, float Right)? FindRoom(TrackLine line, float distance, float wanted)
    {
        for (distance = MathF.Max(distance, 4); distance < line.Length; distance += 2)
        {
            var rails = site.Track.PoseOn(line, distance);
            foreach (var right in (ReadOnlySpan<float>)[wanted, -wanted])
            {
                if (rails.Up.Y > 0.5f && HasRoom(rails, right, PlateHeight + 2 * PlateRadius, PlateRadius))
                    return (rails, right);
            }
        }

        return null;
    }

    private bool HasRoom(TrackPose rails, float right, float height, float radius) =>
        site.Space.IsClear(rails.Upright.Offset(right, height).Position, rails.Position.Y, radius);

    private void AddChevron(TrackPose rails, float right, Vector2[] symbol)
    {
        const float Height = 1.3f;
        if (!HasRoom(rails, right, Height, 0.4f))
            return;

        site.AddPost(rails, right, Height, 0.1f);
        var board = rails.Upright.Offset(right, Height, -0.1f);
        using (site.Lights.At(board.Position, board.Rotation))
            AddBoard(site.Lights, Vector3.Zero, ChevronSize, symbol);
        site.AddCover(board, new Vector3(ChevronSize, BoardDepth));
    }

    private static void AddBoard(MeshBuilder model, Vector3 centre, Vector2 size, Vector2[] symbol) => model
        .Box(centre, new Vector3(size, BoardDepth), TrackPaints.Caution)
        .Prism(centre - Vector3.UnitZ * 0.05f, symbol, 0.04f, TrackPaints.Ink);

    private readonly record struct Danger(float From, float To, float Speed);
}
