namespace Features._TheGame.DistanceKeyTrigger;

using Features.Gameplay.Ui;
using Features.Gameplay.Viper;
using Trundle.Engine.Ui;

public sealed class DistanceKeyTriggerProtocol
{
    public Property<bool> Active { get; } = new(true);
    public Property<bool> WasPressed { get; } = new(false);

    /// <summary>Show the keyboard hint rather than the tap hint.</summary>
    public Property<bool> ShowKey { get; } = new(true);
}

/// <summary>A trigger's prompt. It hides its own object, so it belongs on a child of the trigger.</summary>
public sealed class DistanceKeyTriggerView : SceneBehaviour
{
    public required Button button;
    public required SceneObject key;
    public required SceneObject tap;

    /// <summary>Metres over the trigger at which the prompt stands, unless the player's head is under it.</summary>
    public float height;
}

public sealed class DistanceKeyTriggerPresenter(Lifetime lifetime)
    : Presenter<DistanceKeyTriggerView, DistanceKeyTriggerProtocol>(lifetime)
{
    public override void Bind(DistanceKeyTriggerView view, DistanceKeyTriggerProtocol protocol)
    {
        view.button.Advise(Lifetime, () => protocol.WasPressed.Value = true);
        protocol.ShowKey.Advise(Lifetime, showKey =>
        {
            Log.Info($"show key {view.Object} {view.key.Name} {view.tap.Name}");
            view.key.SetActive(showKey);
            view.tap.SetActive(!showKey);
        });
        protocol.Active.Advise(Lifetime, view.Object.SetActive);
    }
}
