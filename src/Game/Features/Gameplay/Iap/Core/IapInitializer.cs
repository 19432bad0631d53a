namespace Features.Gameplay.Iap.Core;

/// <summary>Starts the purchase manager from the frame loop.</summary>
public sealed class IapInitializer : SceneBehaviour
{
    public IAPManager? Manager;

    protected override void OnStart()
    {
        Log.Info("IapInitializer - Manager");
        Manager?.SetDispatcher(this);
        Manager?.InitializeAsync().Forget();
    }
}
