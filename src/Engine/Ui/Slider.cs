namespace Trundle.Engine.Ui;

/// <summary>Picks a number by a press or a drag along its widget's width.</summary>
public sealed class Slider : Control, IDragReceiver
{
    /// <summary>Raised for every change, by a pointer or by code.</summary>
    public event Action<float>? Changed;

    public float Min { get; init; }

    public float Max { get; init; } = 1;

    /// <summary>A widget whose right anchor follows the value.</summary>
    public required Widget Fill { get; init; }

    /// <summary>A widget whose anchor follows the value.</summary>
    public required Widget Handle { get; init; }

    public float Value
    {
        get;
        set
        {
            var clamped = Math.Clamp(value, Min, Max);
            if (field == clamped || float.IsNaN(clamped))
                return;

            field = clamped;
            Changed?.Invoke(clamped);
        }
    }

    private protected override Widget Face => Handle;

    public override void OnPressed(PointerEvent pointer)
    {
        base.OnPressed(pointer);
        OnDragged(pointer);
    }

    public void OnDragged(PointerEvent pointer)
    {
        var area = Widget.Area;
        if (Interactable)
            Value = float.Lerp(Min, Max, (Widget.FromScreen(pointer.Position).X - area.Min.X) / area.Size.X);
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        var fraction = Math.Clamp((Value - Min) / (Max - Min), 0, 1);
        Fill.AnchorMax = Fill.AnchorMax with { X = fraction };
        Handle.AnchorMin = Handle.AnchorMax = Handle.AnchorMin with { X = fraction };
    }
}
