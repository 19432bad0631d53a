namespace ZeltoGames.SDK.Common;

[Module, Awaitable]
public interface IBootstrap
{
    bool IsBootstrapInitialized { get; }
    bool IsBootstrapAvailable { get; }

    void WaitForBootstrap(Action? onInitialized);
}
