namespace Trundle.ServerLoad;

using System.Diagnostics;
using System.Globalization;
using System.Threading;
using Trundle.GameServer.Client;
using Trundle.GameServer.Protocol;

/// <summary>
/// Many players save at once as fast as the host answers; the host is then killed mid-write, and each player's last
/// acknowledged save must be there when it comes back.
/// </summary>
internal static class SaveLoad
{
    private const string Collection = "save";
    private const string Key = "main";

    public static async Task<SaveFigures> Run(string databasePath, int clients, TimeSpan duration)
    {
        var acknowledged = new long[clients];
        var failures = 0;
        Session[] sessions;
        var saves = 0L;
        double seconds;

        using (var host = new HostProcess(databasePath, LoadRun.ServerKey))
        {
            var players = Enumerable.Range(0, clients).Select(_ => LoadRun.Connect(host.Address)).ToArray();
            sessions = await Task.WhenAll(players.Select((player, index) =>
                player.Client.AuthenticateCustomAsync($"save-player-{index:D6}")));

            using var stop = new CancellationTokenSource();
            var clock = Stopwatch.StartNew();
            var writers = players.Select((player, index) => Task.Run(async () =>
            {
                for (var save = 1L; !stop.IsCancellationRequested; save++)
                {
                    try
                    {
                        await player.Client.WriteObjectsAsync(sessions[index], Save(save));
                        acknowledged[index] = save;
                        Interlocked.Increment(ref saves);
                    }
                    catch (GameServerException) when (stop.IsCancellationRequested)
                    {
                        // The kill cut this one off, so it was never acknowledged.
                    }
                    catch (GameServerException)
                    {
                        Interlocked.Increment(ref failures);
                    }
                }
            })).ToArray();

            await Task.Delay(duration);
            seconds = clock.Elapsed.TotalSeconds;
            var counted = Interlocked.Read(ref saves);
            stop.Cancel();

            // Killed while saves are still on their way in.
            host.Dispose();
            await Task.WhenAll(writers);
            saves = counted;
            foreach (var player in players)
                player.Dispose();
        }

        using var restarted = new HostProcess(databasePath, LoadRun.ServerKey);
        using var reader = LoadRun.Connect(restarted.Address);
        var lost = 0;
        for (var index = 0; index < clients; index++)
        {
            var id = new StorageObjectId(Collection, Key, sessions[index].UserId);
            var stored = await reader.Client.ReadObjectsAsync(sessions[index], id);
            var value = stored.Length == 1 ? long.Parse(stored[0].Value, CultureInfo.InvariantCulture) : 0;
            if (value < acknowledged[index])
                lost++;
        }

        return new SaveFigures(clients, seconds, saves, failures, lost);
    }

    /// <summary>A save of about the size of the game's, counting up so that an older one can be told apart.</summary>
    private static StorageObject Save(long number) =>
        new(Collection, Key, number.ToString(CultureInfo.InvariantCulture).PadRight(LoadRun.SaveBytes));
}

internal sealed record SaveFigures(int Clients, double Seconds, long Saves, int Failures, int Lost)
{
    public double SavesPerSecond => Saves / Seconds;
}
