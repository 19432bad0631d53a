namespace Trundle.Engine.Navigation;

/// <summary>
/// Moves a simulated position along a path, and waits on an off-mesh link until it is told that the link has been
/// crossed. If something else moves its object, it keeps just ahead of that, so that no corner is given up early.
/// </summary>
public sealed class NavigationAgent : SceneBehaviour
{
    private const float LeadMetres = 0.5f;

    /// <summary>An object that was pushed this many metres from the agent gets a new path.</summary>
    private const float StrayMetres = 2;

    private const float SecondsBetweenPlans = 1;

    private readonly NavigationPath _path = new();
    private Vector3? _destination;
    private Vector3 _position;
    private int _nextCorner;
    private float _currentSpeed;
    private float _secondsSincePlan;

    /// <summary>In metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>In metres per second squared.</summary>
    public float Acceleration { get; set; } = 8;

    /// <summary>Whether the agent sets its object's position and turns it upright to face its way.</summary>
    public bool MovesObject { get; set; } = true;

    public bool IsStopped { get; set; }

    public PathStatus PathStatus => _path.Status;

    /// <summary>The corner that the agent is heading for; on a link, the link's far end.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.Corners[_nextCorner].Position : _position;

    public bool IsOnOffMeshLink => HasPath && _path.Corners[_nextCorner - 1].StartsLink;

    /// <summary>The simulated position. Setting it plans the rest of the way from there.</summary>
    public Vector3 NextPosition
    {
        get => _position;
        set
        {
            _position = value;
            Plan();
        }
    }

    private bool HasPath => _path.Status == PathStatus.Complete;

    /// <summary>Puts the agent at rest, and without a path, on the nearest point of the mesh.</summary>
    public void Warp(Vector3 position)
    {
        ResetPath();
        _currentSpeed = 0;
        _position = Runtime.Navigation?.TryFindNearest(position, NavigationMesh.SnapDistance, out var point) == true
            ? point
            : position;
    }

    public void ResetPath()
    {
        _destination = null;
        _path.Clear();
    }

    public void SetDestination(Vector3 destination)
    {
        _destination = destination;
        Plan();
    }

    public void CompleteOffMeshLink()
    {
        if (IsOnOffMeshLink)
            PassCorner();
    }

    protected override void OnUpdate()
    {
        if (_destination is null || IsStopped || IsOnOffMeshLink)
            return;

        var seconds = Runtime.Clock.DeltaTime;
        _secondsSincePlan += seconds;
        if (!MovesObject && _secondsSincePlan > SecondsBetweenPlans && HasStrayed())
            NextPosition = Transform.Position;
        if (!HasPath)
            return;

        _currentSpeed = Scalar.MoveTowards(_currentSpeed, Speed, Acceleration * seconds);
        Advance(_currentSpeed * seconds);
    }

    private bool HasStrayed() => Vector3.Distance(Transform.Position, _position) > StrayMetres;

    private void Plan()
    {
        _path.Clear();
        _nextCorner = 1;
        _secondsSincePlan = 0;
        if (_destination is { } destination && Runtime.Navigation?.FindPath(_position, destination, _path) == true)
            _position = _path.Corners[0].Position;
    }

    private void Advance(float metres)
    {
        var leg = SteeringTarget - _position;
        var heading = leg.Horizontal().Normalized();
        if (!MovesObject)
        {
            var objectAhead = Vector3.Dot(Transform.Position - _position, heading);
            metres = MathF.Max(0, Math.Clamp(metres, objectAhead, objectAhead + LeadMetres));
        }

        var metresLeft = leg.Horizontal().Length();
        if (metres >= metresLeft)
            PassCorner();
        else
            _position += leg * (metres / metresLeft);

        if (!MovesObject)
            return;

        Transform.Position = _position;
        if (heading != Vector3.Zero)
            Transform.Rotation = Rotations.LookRotation(heading);
    }

    private void PassCorner()
    {
        _position = SteeringTarget;
        _nextCorner = Math.Min(_nextCorner + 1, _path.Corners.Count - 1);
    }
}
