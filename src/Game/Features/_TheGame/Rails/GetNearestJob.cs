namespace Features._TheGame.Rails;

using Trundle.Engine.Splines;

/// <summary>One probe for the nearest point of a spline. It is cheap enough to run where it is asked for.</summary>
public struct GetNearestJob
{
    public Spline spline;
    public Vector3 position;
    public NearestPoint result;

    public void Execute() => result = spline.Nearest(position);
}
