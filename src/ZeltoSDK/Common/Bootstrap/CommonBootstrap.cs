namespace ZeltoGames.SDK.Common;

[Wrapper, Awaitable]
public abstract class CommonBootstrap : AwaitableModule, IBootstrap
{
    public bool IsBootstrapInitialized => IsInitialized;
    public virtual bool IsBootstrapAvailable => true;

    public void WaitForBootstrap(Action? onInitialized) => WaitForInitialized(onInitialized);
}
