/*
 * Shows up to two community links, as remote configuration directs. The root starts hidden; once
 * the SDK arrives, the configuration is requested and the click handlers are attached. A click
 * opens the stored address and reports an analytics event.
 */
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

    private ISdk _sdk = null!;
    private string _vkUrl = "";
    private string _tgUrl = "";

    protected override void OnWake() => root.SetActive(false);

    protected override void OnReady() => Connect().Forget();

    private async Task Connect()
    {
        // Everything below waits for this, since a click uses _sdk for analytics.
        _sdk = await World.WaitForSdk(Lifetime);
        _sdk.GetRemoteConfig(OnGetRemoteConfig);
        Listen(buttonVk, OnClickVk);
        Listen(buttonTg, OnClickTg);
    }

    private void Listen(Button button, Action handler)
    {
        button.Clicked += handler;
        // The handler is removed when the view's disposables are released, so a button that
        // outlives the view no longer calls it.
        Disp.Add(new DisposableAction(() => button.Clicked -= handler));
    }

    private void OnGetRemoteConfig(IRemoteConfig config)
    {
        _vkUrl = config.GetString("vk_url", "");
        _tgUrl = config.GetString("tg_url", "");
        // A link needs both the exact text "true", in lower case, and a non-empty address. The
        // root is shown if at least one link passes.
        var isVkOn = config.GetString("show_vk", "") == "true" && _vkUrl.Length > 0;
        var isTgOn = config.GetString("show_tg", "") == "true" && _tgUrl.Length > 0;

        root.SetActive(isVkOn || isTgOn);
        buttonVk.Object.SetActive(isVkOn);
        buttonTg.Object.SetActive(isTgOn);
    }

    private void OnClickVk() => Open(_vkUrl, "UI:Community:Vk");

    private void OnClickTg() => Open(_tgUrl, "UI:Community:Tg");

    private void Open(string address, string eventName)
    {
        Runtime.Platform.OpenWebAddress(address);
        _sdk.Analytics.Design(eventName);
    }
}
