namespace Trundle.Playtest;

using System.Globalization;
using Features.Gameplay.MetaGame;
using Microsoft.Data.Sqlite;

/// <summary>Ends a game as a crash or a killed process would, and looks at what it left on the disk.</summary>
public static class Killing
{
    private const string LockFile = "game.lock";

    /// <summary>The game's writer has a short queue, and no frame adds to it while the kill reads.</summary>
    private const int MaxSnapshotPasses = 1000;

    /// <summary>
    /// Keeps the data folder as it was at this moment, with no write at the end. The server lives on apart from the
    /// game, so its database keeps whatever it was sent.
    /// </summary>
    public static void Kill(this GameDriver game)
    {
        var left = Snapshot(game.Data);
        game.Quit();
        foreach (var path in Directory.EnumerateFiles(game.Data.Root).Where(path => !IsServers(path)))
            File.Delete(path);

        foreach (var (name, bytes) in left)
            File.WriteAllBytes(game.Data.PathOf(name), bytes);
    }

    /// <summary>The accounts on the game server, which must not grow when the same player comes back.</summary>
    public static long CountAccounts(this DataFolderTools data)
    {
        using var connection = OpenServers(data);
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM accounts";
        return Convert.ToInt64(count.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>The texts that the game server keeps for the folder's one account, by collection.</summary>
    public static Dictionary<string, string> ServerCopies(this DataFolderTools data)
    {
        using var connection = OpenServers(data);
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT collection, value FROM objects";
        using var rows = read.ExecuteReader();
        var copies = new Dictionary<string, string>();
        while (rows.Read())
            copies[rows.GetString(0)] = rows.GetString(1);

        return copies;
    }

    /// <summary>
    /// What a kill at one moment leaves. The game's writer goes on while the files are read one by one, so one pass
    /// can pair a file with a previous copy from two writes before, or miss the copy that a replace was relinking: a
    /// state that no kill leaves. Passes are read until two agree; each file then held its content over the moment
    /// between them.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(DataFolderTools data)
    {
        var left = ReadFiles(data);
        for (var pass = 1; pass < MaxSnapshotPasses; pass++)
        {
            var again = ReadFiles(data);
            if (IsSame(left, again))
                return again;

            left = again;
        }

        throw new ScenarioFailure($"The data folder was still being written after {MaxSnapshotPasses} reads of it");
    }

    private static bool IsSame(Dictionary<string, byte[]> first, Dictionary<string, byte[]> second) =>
        first.Count == second.Count
        && first.All(file => second.TryGetValue(file.Key, out var bytes) && bytes.AsSpan().SequenceEqual(file.Value));

    private static Dictionary<string, byte[]> ReadFiles(DataFolderTools data)
    {
        var left = new Dictionary<string, byte[]>();
        foreach (var path in Directory.EnumerateFiles(data.Root))
        {
            if (IsServers(path) || Path.GetFileName(path) == LockFile)
                continue;

            // The game's writer may move a draft into place between the listing and the read, or still hold it open
            // and locked. The file that it becomes is left as it was before, so passing over the draft keeps what a
            // kill at some moment would leave: a kill before the draft was begun.
            try
            {
                left[Path.GetFileName(path)] = File.ReadAllBytes(path);
            }
            catch (IOException)
            {
            }
        }

        return left;
    }

    private static SqliteConnection OpenServers(DataFolderTools data)
    {
        var path = data.PathOf(GameServerLink.DatabaseFile);
        var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        return connection;
    }

    private static bool IsServers(string path) =>
        Path.GetFileName(path).StartsWith(GameServerLink.DatabaseFile, StringComparison.Ordinal);
}
