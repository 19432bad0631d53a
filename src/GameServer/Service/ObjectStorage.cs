/*
 * Stores and reads texts under a user, collection and key, with limits on batch, name, value and
 * object count. Both calls check the batch first and then go through it in order, with one or more
 * statements for each item. Write checks each object just before storing it and leaves the undoing
 * to Database: a refusal midway throws, and the job's savepoint takes back the objects already
 * written.
 */
namespace Trundle.GameServer.Service;

using Trundle.GameServer.Protocol;

/// <summary>Each user's private texts, by collection and key.</summary>
internal static class ObjectStorage
{
    private const int MaxBatch = 32;
    private const int MaxNameLength = 128;
    /// <summary>
    /// Counted in UTF-16 characters, as string.Length does, not in bytes.
    /// </summary>
    private const int MaxValueLength = 512 * 1024;
    private const int MaxObjectsPerUser = 64;

    /// <summary>Another user's objects are left out, just as missing ones are.</summary>
    public static List<StorageObject> Read(Sql sql, string userId, StorageObjectId[] ids)
    {
        CheckBatch(ids);
        // Each id gives one row or none, so the answer keeps the order of the request but can be
        // shorter than it.
        return
        [
            .. ids.Where(id => id.UserId == userId).SelectMany(id => sql.Rows(
                "SELECT value FROM objects WHERE user_id = $1 AND collection = $2 AND key = $3",
                row => new StorageObject(id.Collection, id.Key, row.GetString(0)),
                userId, id.Collection, id.Key)),
        ];
    }

    /// <summary>Only a new object needs room in the account: an update of one that it holds always goes.</summary>
    public static Nothing Write(Sql sql, string userId, StorageObject[] objects)
    {
        CheckBatch(objects);
        foreach (var (collection, key, value) in objects)
        {
            Require.Length(collection, 1, MaxNameLength, "collection");
            Require.Length(key, 1, MaxNameLength, "key");
            Require.Length(value, 0, MaxValueLength, "value");
            var isHeld = sql.Value(
                "SELECT 1 FROM objects WHERE user_id = $1 AND collection = $2 AND key = $3",
                userId, collection, key) is not null;
            if (!isHeld)
            {
                // Counted afresh for each new object, so earlier ones in the batch take up room.
                // With 63 stored, the first new object fits and a second is refused, which undoes
                // both.
                var stored = (long)sql.Value("SELECT count(*) FROM objects WHERE user_id = $1", userId)!;
                Require.That(
                    stored < MaxObjectsPerUser, $"A user can store at most {MaxObjectsPerUser} objects.");
            }

            sql.Execute("INSERT OR REPLACE INTO objects VALUES ($1, $2, $3, $4)", userId, collection, key, value);
        }

        return new Nothing();
    }

    private static void CheckBatch(object?[] batch) =>
        Require.That(
            batch.Length <= MaxBatch && !batch.Contains(null), $"A batch is a list of up to {MaxBatch} objects.");
}
