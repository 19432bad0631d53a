namespace Features._TheGame.Rails;

/// <summary>What happens to a cart at the ends of an open spline: it halts, switches or runs off.</summary>
internal static class SplineEnds
{
    /// <summary>Returns false when the cart has run off an open end.</summary>
    public static bool Follow(ref AttachedToRails ride, SplineData ends)
    {
        var t = ride.splinePosition;
        var nearStart = t < 0.5f;
        var end = nearStart ? ends.Start : ends.End;
        if (end.StopEnd && (nearStart ? t < end.StopT : t > end.StopT))
        {
            ride.splinePosition = end.StopT;
            ride.currentSpeed = 0;
            return true;
        }

        if (t is >= 0 and <= 1)
            return true;

        if (end.Switches is { Count: > 0 } switches)
        {
            Log.Info($"Choose {end.EnabledSwitch} from");
            foreach (var target in switches)
                Log.Info($"{target.Index}");
            Switch(ref ride, switches[end.EnabledSwitch]);
            return true;
        }

        Log.Info("detach on end");
        ride.detachEnd = true;
        ride.detach = true;
        return false;
    }

    /// <summary>The overshoot carries over as it is, a fraction of the spline that the cart leaves.</summary>
    private static void Switch(ref AttachedToRails ride, SwitchToIndex target)
    {
        var t = ride.splinePosition;
        ride.splineIndex = target.Index;
        if (target.Revert)
        {
            ride.direction = -ride.direction;
            ride.currentSpeed = -ride.currentSpeed;
            ride.splinePosition = t > 1 ? 2 - t : -t;
        }
        else
        {
            ride.splinePosition = t > 1 ? t - 1 : t + 1;
        }
    }
}
