namespace Features.Framework.Network;

using Features.Framework.Core;
using Features.Gameplay.Ui;
using Trundle.Engine.Networking;
using Trundle.Engine.Networking.Transports;
using Trundle.Engine.Ui;

/// <summary>
/// Tells a guest why it is not in the host's game, and lets it try again. It has no close button: without a host,
/// a guest has nothing else to do.
/// </summary>
public sealed class ConnectionNotice : DispSceneBeh
{
    public const string HostFullTerm = "Network/HostFull";
    public const string HostBusyTerm = "Network/HostBusy";
    public const string MachineFullTerm = "Network/MachineFull";
    public const string HeldBackTerm = "Network/HeldBack";
    public const string NoAnswerTerm = "Network/NoAnswer";
    public const string LostTerm = "Network/Lost";

    public required NetworkManager network;
    public required SceneObject root;
    public required Label reason;
    public required Button tryAgain;

    private ClientEnding _shown;

    protected override void OnStart()
    {
        tryAgain.Advise(Lifetime, TryAgain);
        root.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        var ending = network.Client.IsRunning ? ClientEnding.None : network.Client.Ending;
        if (ending == _shown)
            return;

        _shown = ending;
        root.SetActive(ending != ClientEnding.None);
        reason.Term = ending switch
        {
            ClientEnding.HostFull => HostFullTerm,
            ClientEnding.HostBusy => HostBusyTerm,
            ClientEnding.MachineFull => MachineFullTerm,
            ClientEnding.HeldBack => HeldBackTerm,
            ClientEnding.NoAnswer => NoAnswerTerm,
            _ => LostTerm,
        };
    }

    private void TryAgain()
    {
        root.SetActive(false);
        network.Client.Start();
    }
}
