namespace Trundle.Playtest;

using Features._TheGame.Rails;
using Trundle.Content.Tracks;
using Trundle.Engine.Splines;

/// <summary>The rails in front of a cart, metre by metre, through the switches as they are set now.</summary>
internal sealed class TrackAhead(RailsConfig config)
{
    public const float StepMetres = 1;

    /// <summary>Steps: enough to halt from top speed on the way down a steep slope.</summary>
    private const int Reach = 70;

    private readonly List<Place> _places = [];

    /// <summary>From where the cart is now; fewer where the rails end.</summary>
    public IReadOnlyList<Place> Places => _places;

    /// <summary>The first end within reach that offers a choice, and the step at which it lies.</summary>
    public (SplineSwitchData End, int Step)? Fork { get; private set; }

    /// <summary>The stop or the open end at which the places run out, if they do.</summary>
    public SplineSwitchData? End { get; private set; }

    public void Read(in AttachedToRails ride)
    {
        _places.Clear();
        (Fork, End) = (null, null);
        var rails = ride.railsContainer.Get<Rails>();
        var (index, t, way) = (ride.splineIndex, ride.splinePosition, ride.direction);
        while (_places.Count < Reach && End is null)
        {
            var spline = rails.splineContainer.Splines[index];
            var point = spline.Evaluate(t);
            var isSticky = rails.splineData.IsSticky(index, t);
            var limit = isSticky ? float.PositiveInfinity : SpeedLimits.At(spline, t, config);
            _places.Add(new Place(point with { Tangent = point.Tangent * way }, limit));

            t += way * StepMetres / spline.Length;
            if (spline.Closed)
                t = Scalar.Repeat(t, 1);
            else if (t is < 0 or > 1)
                Cross(rails.SplineDatas[index], ref index, ref t, ref way);
        }
    }

    private void Cross(SplineData ends, ref int index, ref float t, ref int way)
    {
        var end = way > 0 ? ends.End : ends.Start;
        if (end.Switches is not { Count: > 0 } switches)
        {
            End = end;
            return;
        }

        if (end.OffersChoice)
            Fork ??= (end, _places.Count);
        var target = switches[end.EnabledSwitch];
        index = target.Index;
        way = target.Revert ? -way : way;
        t = way > 0 ? 0 : 1;
    }

    /// <summary>The tangent points the way the cart goes; the limit is the speed that throws it off.</summary>
    public readonly record struct Place(SplinePoint Point, float Limit);
}
