/*
 * Holds the server's settings: its database file, key, token lifetimes and boards, with defaults.
 */
namespace Trundle.GameServer.Service;

/// <summary>Which of a player's scores a board keeps, and ranks first.</summary>
public enum BoardOrder
{
    Highest,
    Lowest,
}

public sealed class ServiceOptions
{
    public string DatabasePath { get; set; } = "server.db";
    public string ServerKey { get; set; } = "";
    public TimeSpan AccessTokenLife { get; set; } = TimeSpan.FromHours(1);
    public TimeSpan RefreshTokenLife { get; set; } = TimeSpan.FromDays(7);

    /// <summary>
    /// Only names listed here are accepted, in exact case. Sort keys are computed on write, so
    /// changing a board's order leaves its stored records ranked the old way.
    /// </summary>
    public Dictionary<string, BoardOrder> Boards { get; } = new()
    {
        ["total_playtime"] = BoardOrder.Highest,
        ["valley_run"] = BoardOrder.Lowest,
        ["canyon_run"] = BoardOrder.Lowest,
        ["coast_run"] = BoardOrder.Lowest,
    };
}
