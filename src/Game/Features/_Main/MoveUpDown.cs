namespace Features._Main;

/// <summary>Bobs the object about the height at which it started.</summary>
public sealed class MoveUpDown : SceneBehaviour
{
    public float speed = 1;
    public float amplitude = 1;

    /// <summary>Up to this many seconds of head start, so that neighbours do not move in step.</summary>
    public float randomStart;

    private float _time;
    private float _startY;

    protected override void OnStart()
    {
        _startY = Transform.Position.Y;
        _time += Runtime.Random.Range(0, randomStart);
    }

    protected override void OnUpdate()
    {
        _time += Runtime.Clock.DeltaTime;
        Transform.Position = Transform.Position with { Y = _startY + amplitude * MathF.Sin(_time * speed) };
    }
}
