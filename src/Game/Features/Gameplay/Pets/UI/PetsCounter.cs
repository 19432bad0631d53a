namespace Features.Gameplay.Pets.UI;

using Features.Framework.Core;
using Features.Framework.States;
using Trundle.Engine.Ui;

/// <summary>Shows the number of bound pets against the limit.</summary>
public sealed class PetsCounter : DispSceneBeh
{
    public required Label text;

    private PetsState? _petsState;
    private Query _pets = null!;
    private (int Count, int Limit)? _shown;

    protected override void OnWake()
    {
        _pets = Runtime.DefaultWorld.Query().With<PetWithMaster>().Build();
        FindState().Forget();
    }

    // The HUD can appear after this frame's updates, and its first frame must not show a placeholder.
    protected override void OnEnabled() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        if (_petsState is null)
            return;

        var now = (_pets.Count, Limit: _petsState.Limit.Value);
        if (now != _shown)
            text.Text = $"{now.Count}/{now.Limit}";

        _shown = now;
    }

    private async Task FindState() => (await new CoreStateWaiter().WaitForState(Lifetime)).TryGetState(out _petsState);
}
