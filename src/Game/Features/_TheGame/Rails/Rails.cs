namespace Features._TheGame.Rails;

using Trundle.Engine.Splines;

/// <summary>A track: its splines and, once it is <see cref="RailsReady"/>, the tables that the ride reads.</summary>
public struct Rails : IDisposable
{
    public SplineContainer splineContainer;
    public RailsSplineData splineData;

    /// <summary>Metres in the world, one for each spline.</summary>
    public float[] SplineLengths;

    /// <summary>The splines as they were at preparation, in the container's own coordinates.</summary>
    public List<Spline>? NativeSplines;

    public SplineData[] SplineDatas;

    public readonly void Dispose() => NativeSplines?.Clear();
}

public sealed class RailsProvider : Provider<Rails>;

public struct RailsReady;

/// <summary>What a cart meets at the first and at the last knot of a spline.</summary>
public sealed record SplineData(SplineSwitchData Start, SplineSwitchData End);

/// <summary>One end of a spline: a set of switches, a stop, or neither, which lets a cart run off.</summary>
public sealed class SplineSwitchData
{
    public bool StopEnd;
    public float StopT;

    /// <summary>The continuations from left to right; null when the knot has no links.</summary>
    public List<SwitchToIndex>? Switches;

    public int EnabledSwitch;
    public Vector3 Position;

    public bool OffersChoice => Switches is { Count: >= 2 };
}

/// <summary>A continuation: its spline, whether it is entered against its sense, and the turn in degrees.</summary>
public readonly record struct SwitchToIndex(int Index, bool Revert, float Angle);

public sealed class SwitchToIndexComparer : IComparer<SwitchToIndex>
{
    public int Compare(SwitchToIndex x, SwitchToIndex y) => x.Angle.CompareTo(y.Angle);
}
