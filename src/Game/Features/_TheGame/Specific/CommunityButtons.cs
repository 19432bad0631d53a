namespace Features._TheGame.Specific;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;
using Trundle.Engine.Ui;

/// <summary>Links to the game's communities. Remote configuration shows each one and gives its address.</summary>
public sealed class CommunityButtons : BaseView
{
    /// <summary>Holds both buttons, and must not hold this view.</summary>
    public required SceneObject root;

    public required Button buttonVk;
    public required Button buttonTg;

    protected override void OnWake() => root.SetActive(false);

    protected override void OnReady() => Configure().Forget();

    private async Task Configure()
    {
        var sdk = await World.WaitForSdk(Lifetime);
        sdk.GetRemoteConfig(config => OnGetRemoteConfig(config, sdk.Analytics));
    }

    private void OnGetRemoteConfig(IRemoteConfig config, IAnalytics analytics)
    {
        if (IsDestroyed)
            return;

        var isVkOn = Offer(buttonVk, "show_vk", "vk_url", "UI:Community:Vk");
        var isTgOn = Offer(buttonTg, "show_tg", "tg_url", "UI:Community:Tg");
        root.SetActive(isVkOn || isTgOn);

        bool Offer(Button button, string showKey, string addressKey, string eventName)
        {
            var address = config.GetString(addressKey, "");
            button.Object.SetActive(config.GetString(showKey, "") == "true" && address.Length > 0);
            button.Clicked += Open;
            Disp.Add(new DisposableAction(() => button.Clicked -= Open));
            return button.Object.IsActive;

            void Open()
            {
                Runtime.Platform.OpenWebAddress(address);
                analytics.Design(eventName);
            }
        }
    }
}
