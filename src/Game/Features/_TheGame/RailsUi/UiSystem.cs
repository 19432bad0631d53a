namespace Features._TheGame.RailsUi;

using Features._TheGame.RailsUi.Maps;
using Features.Gameplay.Interactions;
using Features.Gameplay.Ui;

/// <summary>Starts the screen service, ticks the open screens, and opens the maps screen from a maps stand.</summary>
public sealed class UiSystem(UiService ui) : UpdateSystem
{
    private Query _enteredStands = null!;

    public override void OnSystemSetup()
    {
        ui.Start(World);
        _enteredStands = World.Query().With<TriggerActivatedSelfEvent>().With<MapsScreenTrigger>().Build();
    }

    public override void OnSystemTick(float deltaTime)
    {
        ui.Update();
        if (!_enteredStands.IsEmpty)
            ui.Open<MapsScreen>();
    }
}
