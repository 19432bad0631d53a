/*
 * Queues database work from many callers and runs it on one worker thread. Run wraps the work in a
 * Job and returns its task; Work gathers waiting jobs into a batch, TryCommit runs them in one
 * transaction, and only then does each Job.Answer complete its task. The worker alone uses _sql,
 * so that needs no lock; callers share just the queue and the count of unanswered jobs. A job that
 * throws is rolled back to its own savepoint while its neighbours go on, but an SQLite error
 * outside that fails the whole batch and drops the connection.
 */
namespace Trundle.GameServer.Service;

using System.Collections.Concurrent;
using System.Threading;
using Microsoft.Data.Sqlite;

/// <summary>
/// Runs jobs on one thread of its own, each whole or not at all. Jobs that queue up share a commit, so the disk is
/// waited for once for all of them; none is answered before that commit is on the disk.
/// </summary>
internal sealed class Database : IDisposable
{
    private const int MaxJobsPerCommit = 256;
    private const int ForbiddenError = 3;
    private const int ReadError = 10;
    private const int CorruptError = 11;
    private const int CannotOpenError = 14;
    private const int NotADatabaseError = 26;

    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        BEGIN;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY, login_hash BLOB NOT NULL UNIQUE, username TEXT NOT NULL, display_name TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (hash BLOB PRIMARY KEY, user_id TEXT NOT NULL, expires INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS tokens_by_expiry ON tokens (expires);
        CREATE TABLE IF NOT EXISTS objects (
            user_id TEXT, collection TEXT, key TEXT, value TEXT NOT NULL, PRIMARY KEY (user_id, collection, key));
        CREATE TABLE IF NOT EXISTS records (
            arrival INTEGER PRIMARY KEY AUTOINCREMENT, board TEXT NOT NULL, user_id TEXT NOT NULL,
            score INTEGER NOT NULL, sort_key INTEGER NOT NULL, metadata TEXT NOT NULL, UNIQUE (board, user_id));
        CREATE INDEX IF NOT EXISTS records_by_rank ON records (board, sort_key, arrival);
        COMMIT;
        """;

    private readonly BlockingCollection<Job> _jobs = [];
    private readonly string _path;
    private readonly Thread _worker;
    private Sql? _sql;
    private int _unanswered;

    public Database(string path)
    {
        _path = path;
        _worker = new Thread(Work) { IsBackground = true, Name = "Game server database" };
        _worker.Start();
    }

    /// <summary>
    /// Run raises the count before queueing and the worker lowers it only after answering, so zero
    /// cannot hide a job still waiting or running.
    /// </summary>
    public bool IsIdle => Volatile.Read(ref _unanswered) == 0;

    public static string? FindDamage(string path)
    {
        // Opening a missing file would create it, and a server that has yet to start for the first
        // time has no damage to report.
        if (!Path.Exists(path))
            return null;

        try
        {
            using var sql = new Sql(path);
            // The argument 1 stops the check at the first problem; a sound file gives the single
            // row "ok".
            var verdict = (string)sql.Value("PRAGMA quick_check(1)")!;
            return verdict == "ok" ? null : verdict;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CorruptError or NotADatabaseError)
        {
            return error.Message;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is CannotOpenError or ReadError or ForbiddenError)
        {
            return $"it cannot be opened: {error.Message}";
        }
        catch (SqliteException)
        {
            // Any other failure, a lock that another process holds above all, says nothing against the file; the
            // first call reports it.
            return null;
        }
    }

    public Task<string> Run(Func<Sql, string> work)
    {
        var job = new Job(work);
        Interlocked.Increment(ref _unanswered);
        _jobs.Add(job);
        return job.Task;
    }

    /// <summary>Finishes the jobs that are waiting.</summary>
    public void Dispose()
    {
        // Ends the worker's loop once the queue is empty, so Join returns after the last waiting
        // job is answered.
        _jobs.CompleteAdding();
        _worker.Join();
    }

    private void Work()
    {
        var batch = new List<Job>();
        foreach (var first in _jobs.GetConsumingEnumerable())
        {
            batch.Add(first);
            // Takes only what is queued already and never waits for more, so a lone job commits at
            // once. With 300 jobs waiting, the first commit takes 256 and the next starts with the
            // other 44.
            while (batch.Count < MaxJobsPerCommit && _jobs.TryTake(out var next))
                batch.Add(next);

            var failure = TryCommit(batch);
            batch.ForEach(job => job.Answer(failure));
            Interlocked.Add(ref _unanswered, -batch.Count);
            batch.Clear();
        }

        _sql?.Dispose();
    }

    private SqliteException? TryCommit(List<Job> batch)
    {
        try
        {
            // Opened here rather than in the constructor, so a failure to open reaches the callers
            // as their answer and the next batch tries again.
            if (_sql is null)
                (_sql = new Sql(_path)).Execute(Schema);

            // Takes the write lock before any job runs, so a lock held elsewhere fails here and
            // not halfway through the batch.
            _sql.Execute("BEGIN IMMEDIATE");
            batch.ForEach(job => job.Run(_sql));
            _sql.Execute("COMMIT");
            return null;
        }
        catch (SqliteException error)
        {
            // Closing rolls back; the next batch starts on a fresh connection.
            _sql?.Dispose();
            _sql = null;
            return error;
        }
    }

    /// <summary>
    /// Continuations run elsewhere than on the worker thread, so a caller's code after its await
    /// cannot hold up the next batch.
    /// </summary>
    private sealed class Job(Func<Sql, string> work)
        : TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously)
    {
        private string _result = "";
        private Exception? _error;

        public void Run(Sql sql)
        {
            sql.Execute("SAVEPOINT job");
            try
            {
                _result = work(sql);
            }
            catch (Exception error)
            {
                _error = error;
                sql.Execute("ROLLBACK TO job");
            }

            // Needed after a failure too: ROLLBACK TO undoes the changes but leaves the savepoint
            // open.
            sql.Execute("RELEASE job");
        }

        public void Answer(Exception? commitFailure)
        {
            // A failed commit outranks the job's own outcome, since it undid even the jobs that
            // had succeeded.
            if ((commitFailure ?? _error) is { } error)
                SetException(error);
            else
                SetResult(_result);
        }
    }
}
