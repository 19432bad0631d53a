namespace Features._TheGame.RailsUi;

using Features.Gameplay.Ui;

/// <summary>Starts the screen service and ticks the open screens.</summary>
public sealed class UiSystem(UiService ui) : UpdateSystem
{
    public override void OnSystemSetup() => ui.Start(World);

    public override void OnSystemTick(float deltaTime) => ui.Update();
}
