namespace Features._TheGame.Specific.FlagVisible;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;

/// <summary>Hides the flagged objects that remote configuration lists, once it has arrived.</summary>
public sealed class FlagVisibleSystem(ISdk sdk) : UpdateSystem
{
    private HashSet<string>? _disabledFlags;
    private Query _flagged = null!;
    private Store<FlagDisabled> _flags = null!;
    private Store<SceneObjectComp> _objects = null!;

    public override void OnSystemSetup()
    {
        _flagged = World.Query().With<FlagDisabled>().With<SceneObjectComp>().Build();
        _flags = World.Store<FlagDisabled>();
        _objects = World.Store<SceneObjectComp>();
        sdk.GetRemoteConfig(OnGetRemoteConfig);
    }

    public override void OnSystemTick(float deltaTime)
    {
        if (_disabledFlags is null)
            return;

        foreach (var entity in _flagged)
        {
            // Hiding an object takes the components off any flagged object inside it.
            if (_flags.TryGet(entity, out var flag))
                _objects.Get(entity).SceneObject.SetActive(!_disabledFlags.Contains(flag.FlagName));
        }
    }

    private void OnGetRemoteConfig(IRemoteConfig config) =>
        _disabledFlags = [.. config.GetString("flag_disabled", "").Split(',')];
}
