namespace Trundle.Engine.Physics;

/// <summary>Which layers are solid to each other. At first all are.</summary>
public sealed class CollisionLayers
{
    private const int LayerCount = 32;

    private readonly LayerMask[] _ignored = new LayerMask[LayerCount];

    /// <summary>Lets a layer and each of the others pass through one another.</summary>
    public void Ignore(int layer, params ReadOnlySpan<int> others)
    {
        _ignored[layer] |= LayerMask.Of(others);
        foreach (var other in others)
            _ignored[other] |= LayerMask.Of(layer);
    }

    public LayerMask SolidTo(int layer) => ~_ignored[layer];
}
