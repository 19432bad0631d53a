namespace ZeltoGames.SDK.Common;

[Module]
public interface ITimeScale
{
    /// <summary>Reads 0 during a pause; what is written meanwhile takes effect when it ends.</summary>
    float Scale { get; set; }
}
