namespace Features._TheGame.Rails.Geometry;

using Trundle.Engine.Splines;

/// <summary>An authoring aid that draws a spline through its object's children, corner to corner.</summary>
public sealed class SplineManager : SceneBehaviour
{
    public SplineContainer? splineContainer;

    public SplineContainer? GetSplineContainer() => splineContainer;

    public void CreateSplineFromChildren()
    {
        splineContainer ??= Object.Find<SplineContainer>() ?? Object.Add<SplineContainer>();
        var spline = new Spline(Transform.Children.Select(node => Knot.Smooth(node.Position, node.Rotation, 0, 0)));
        if (splineContainer.Splines.Count == 0)
            splineContainer.Add(spline);
        else
            splineContainer.Replace(0, spline);
    }
}

/// <summary>An author's note on one of a <see cref="SplineManager"/>'s nodes.</summary>
public sealed class NodeProperties : SceneBehaviour
{
    public bool sticky;
}
