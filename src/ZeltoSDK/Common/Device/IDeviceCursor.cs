namespace ZeltoGames.SDK.Common;

public enum CursorRestraint
{
    None,
    Locked,
    Confined,
}

/// <summary>Reads give what was asked for, even while a pause shows and frees the cursor.</summary>
[Module]
public interface IDeviceCursor
{
    bool CursorVisible { get; set; }
    CursorRestraint CursorLock { get; set; }
}
