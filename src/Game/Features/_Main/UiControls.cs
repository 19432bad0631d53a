namespace Features._Main;

using Features.Framework.Core;
using Features.Framework.Core.Sdk;

/// <summary>Shows one group of objects on touch devices and another elsewhere, once the SDK knows which.</summary>
public sealed class UiControls : SceneBehaviour
{
    public SceneObject[] hideOnMobile = [];
    public SceneObject[] hideNotOnMobile = [];

    protected override void OnStart() =>
        StartRoutine(async token => await Init(await Runtime.DefaultWorld.WaitForSdk(token)));

    private async Task Init(ISdk sdk)
    {
        await sdk.Ready;
        var isMobile = sdk.IsMobile();
        Array.ForEach(hideOnMobile, member => member.SetActive(!isMobile));
        Array.ForEach(hideNotOnMobile, member => member.SetActive(isMobile));
    }
}
