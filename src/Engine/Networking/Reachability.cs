namespace Trundle.Engine.Networking;

using System.Net.NetworkInformation;

/// <summary>Whether the device is connected to any network.</summary>
public sealed class Reachability : RuntimeModule
{
    // Asking the system takes far too long to do in every frame.
    private const float RefreshSeconds = 10;

    private double _staleAt = double.NegativeInfinity;

    public Func<bool> Probe { get; set; } = AskSystem;

    public bool IsReachable
    {
        get
        {
            if (Runtime.Clock.UnscaledTime >= _staleAt)
            {
                _staleAt = Runtime.Clock.UnscaledTime + RefreshSeconds;
                field = Probe();
            }

            return field;
        }
    }

    private static bool AskSystem()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }
}
