namespace Trundle.Engine.Rendering;

/// <summary>Something flat that is painted over the screen or onto a plane in the world.</summary>
public interface ICanvas
{
    /// <summary>Screen canvases with a higher order are drawn over those with a lower one.</summary>
    int Order { get; }

    /// <summary>On the screen a canvas paints in window pixels, from the top left corner.</summary>
    bool IsInWorld { get; }

    /// <summary>Takes what a canvas in the world paints, as (x, y, 0), into the world.</summary>
    Matrix4x4 CanvasToWorld { get; }

    /// <summary>Holds all that a canvas in the world paints. Out of view, it is not asked to.</summary>
    Bounds WorldBounds { get; }

    /// <summary>The distance from the camera, in metres, beyond which a canvas in the world is left out.</summary>
    float ViewDistance { get; }

    /// <summary>Called with an empty list for each frame that a window draws, and never without a window.</summary>
    void Paint(DrawList list);
}
