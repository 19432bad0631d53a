namespace Trundle.Engine.Ui;

/// <summary>A control that each click turns on or off.</summary>
public sealed class Toggle : Control, IClickReceiver
{
    /// <summary>Raised for every change, by a click or by code.</summary>
    public event Action<bool>? Changed;

    /// <summary>Shown while the toggle is on.</summary>
    public SceneObject? Mark { get; init; }

    public bool IsOn
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Mark?.SetActive(value);
            Changed?.Invoke(value);
        }
    }

    public void OnClicked(PointerEvent pointer) => IsOn ^= Interactable;

    protected override void OnWake()
    {
        base.OnWake();
        Mark?.SetActive(IsOn);
    }
}
