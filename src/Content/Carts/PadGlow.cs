namespace Trundle.Content.Carts;

using Trundle.Engine.Rendering;

/// <summary>Makes a mesh breathe between its colour and a little darker, in real time, so that it looks live.</summary>
public sealed class PadGlow : SceneBehaviour
{
    private MeshRenderer _renderer = null!;
    private float _seconds;

    public float PeriodSeconds { get; init; } = 1;

    /// <summary>The share of its brightness that the mesh loses at the trough.</summary>
    public float Depth { get; init; }

    protected override void OnWake() => _renderer = Object.Get<MeshRenderer>();

    protected override void OnEnabled() => _seconds = 0;

    protected override void OnUpdate()
    {
        _seconds += Runtime.Clock.UnscaledDeltaTime;
        var wave = (1 + MathF.Cos(_seconds / PeriodSeconds * MathF.Tau)) / 2;
        _renderer.Tint = Color.White.Darker(Depth * (1 - wave));
    }
}
