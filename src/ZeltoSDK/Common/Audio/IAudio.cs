namespace ZeltoGames.SDK.Common;

/// <summary>Reads give the live state; what is written during a pause takes effect when it ends.</summary>
[Module]
public interface IAudio
{
    float Volume { get; set; }
    bool Pause { get; set; }
}
