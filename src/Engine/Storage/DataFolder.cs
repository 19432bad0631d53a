namespace Trundle.Engine.Storage;

using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

/// <summary>The folder of one running game. Writes happen in order on a background thread.</summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "game.lock";
    private const string TemporaryPrefix = "trundle-";

    /// <summary>
    /// How old a temporary folder's lock must be before it is taken for one left behind. A game makes its lock and
    /// takes it in one call, so this is only a margin against catching one in between.
    /// </summary>
    private static readonly TimeSpan LeftLockAge = TimeSpan.FromSeconds(10);

    /// <summary>How long a start tries again for a held lock, before it says that another game has it.</summary>
    private static readonly TimeSpan HeldLockPatience = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan HeldLockRetryInterval = TimeSpan.FromMilliseconds(20);

    private readonly BlockingCollection<(string? File, Action Work)> _work = [];
    private readonly ConcurrentDictionary<string, string> _unwritten = new();

    /// <summary>The files whose last piece of work failed; only the writer's thread touches it.</summary>
    private readonly HashSet<string> _failing = [];

    private readonly Action<LogLevel, string> _report;
    private readonly FileStream _lock;
    private readonly Task _writer;
    private readonly bool _isTemporary;

    /// <param name="root">The folder; null for a temporary one, which is deleted at the end.</param>
    /// <param name="report">Told, on the writer's thread, when writing a file fails and when it works again.</param>
    internal DataFolder(string? root, Action<LogLevel, string> report)
    {
        _report = report;
        _isTemporary = root is null;
        if (root?.Length == 0)
            throw new StartupException("The data folder needs a name.");

        Root = root is null ? Directory.CreateTempSubdirectory(TemporaryPrefix).FullName : Path.GetFullPath(root);
        _lock = Claim(Root);
        _writer = Task.Factory.StartNew(
            WorkOffQueue, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>Null when there is no such file. This waits for the disk, so it is for start-up.</summary>
    /// <exception cref="StartupException">The file is there, but cannot be opened.</exception>
    public string? Read(string name)
    {
        var path = PathOf(name);
        try
        {
            return _unwritten.GetValueOrDefault(name) ?? (Path.Exists(path) ? File.ReadAllText(path) : null);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{name} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>Replaces a file atomically. Of several texts still waiting, only the last is written.</summary>
    /// <param name="name">The file.</param>
    /// <param name="text">Its new content.</param>
    /// <param name="previousCopy">When given, the file that is replaced is kept under this name.</param>
    public void Replace(string name, string text, string? previousCopy = null)
    {
        _unwritten[name] = text;
        Enqueue(name, () =>
        {
            if (!_unwritten.TryGetValue(name, out var latest))
                return;

            WriteAtomically(PathOf(name), latest, previousCopy is null ? null : PathOf(previousCopy));
            _unwritten.TryRemove(KeyValuePair.Create(name, latest));
        });
    }

    /// <summary>Appends a line. A file that has reached the limit first becomes NAME.old.</summary>
    public void AppendLine(string name, string line, long maxBytes) => Enqueue(name, () =>
    {
        var file = new FileInfo(PathOf(name));
        if (file.Exists && file.Length >= maxBytes)
            File.Move(file.FullName, file.FullName + ".old", overwrite: true);

        File.AppendAllText(file.FullName, line + "\n");
    });

    /// <summary>
    /// Runs disk work on a file after all that was asked for before. A failure is logged once, until work on that
    /// file succeeds again.
    /// </summary>
    /// <param name="name">The file that the work writes, by which its failures are told.</param>
    /// <param name="work">What is done on the writer's thread.</param>
    public void Enqueue(string name, Action work)
    {
        if (!_work.IsAddingCompleted)
            _work.Add((name, work));
    }

    /// <summary>Renames a damaged file, so that it is neither read again nor overwritten, and reports it.</summary>
    public void SetAside(string name, string reason)
    {
        var kept = MoveAside(name);
        Log.Error($"{name} is damaged ({reason}). It was kept as {kept}, and a new one is started.");
    }

    /// <summary>Renames a damaged file or folder to NAME.damaged-N, the first free number, and says which.</summary>
    /// <exception cref="IOException">It cannot be renamed.</exception>
    /// <exception cref="UnauthorizedAccessException">It cannot be renamed.</exception>
    public string MoveAside(string name)
    {
        var kept = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{name}.damaged-{number}")
            .First(candidate => !Path.Exists(PathOf(candidate)));
        if (Directory.Exists(PathOf(name)))
            Directory.Move(PathOf(name), PathOf(kept));
        else
            File.Move(PathOf(name), PathOf(kept));

        return kept;
    }

    /// <summary>
    /// Like <see cref="MoveAside"/>, for a file that the game cannot start without: one that cannot be moved would be
    /// overwritten by the next write, so the start is refused instead.
    /// </summary>
    /// <exception cref="StartupException">It cannot be renamed.</exception>
    internal string MoveAsideOrRefuse(string name, string? damage)
    {
        try
        {
            return MoveAside(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{name} is damaged ({damage}) and cannot be set aside: {error.Message}", error);
        }
    }

    /// <summary>Completes once all that was asked for so far is on the disk, without blocking.</summary>
    public Task WhenWritten()
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        if (_work.IsAddingCompleted)
            done.SetResult();
        else
            _work.Add((null, done.SetResult));

        return done.Task;
    }

    /// <summary>Blocks until all that was asked for so far is on the disk.</summary>
    public void WaitForWrites()
    {
        var done = new TaskCompletionSource();
        _work.Add((null, done.SetResult));
        done.Task.Wait();
    }

    public void Dispose()
    {
        _work.CompleteAdding();
        _writer.Wait();
        if (!_isTemporary)
        {
            _lock.Dispose();
            return;
        }

        try
        {
            using (_lock)
                EmptyWhileHeld(Root);

            Directory.Delete(Root, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Whatever is left, a later start clears as it clears what a kill leaves.
        }
    }

    /// <summary>
    /// Removes the temporary folders that runs ended by a kill left behind: only those named as this class names
    /// them, with a lock that no running game holds. A kill in the first moments of a run leaves the lock alone, a
    /// later one the device id and more beside it.
    /// </summary>
    /// <param name="parent">Where to look; the system's folder for temporary files when null.</param>
    public static void ClearAbandonedTemporaryFolders(string? parent = null)
    {
        DirectoryInfo[] candidates;
        try
        {
            var temporary = new DirectoryInfo(parent ?? Path.GetTempPath());
            candidates = [.. temporary.EnumerateDirectories(TemporaryPrefix + "*")];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var folder in candidates)
        {
            try
            {
                if (!IsLeftTemporaryFolder(folder))
                    continue;

                using (new FileStream(
                    Path.Combine(folder.FullName, LockName), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
                    EmptyWhileHeld(folder.FullName);

                folder.Delete(recursive: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Held by a running game, another user's, or removed meanwhile: it is left alone.
            }
        }
    }

    /// <summary>
    /// Named as a temporary folder is made, the prefix and one random part (unlike the folders of tests and tools),
    /// not a link, and with a lock that is older than the margin.
    /// </summary>
    private static bool IsLeftTemporaryFolder(DirectoryInfo folder) =>
        folder.LinkTarget is null
        && folder.Name[TemporaryPrefix.Length..] is { Length: > 0 } suffix
        && suffix.All(character => char.IsAsciiLetterOrDigit(character) || character == '.')
        && new FileInfo(Path.Combine(folder.FullName, LockName)) is { Exists: true } held
        && DateTime.UtcNow - held.LastWriteTimeUtc >= LeftLockAge;

    /// <summary>Removes all but the lock, which goes with the folder once it is let go.</summary>
    private static void EmptyWhileHeld(string root)
    {
        foreach (var entry in new DirectoryInfo(root).EnumerateFileSystemInfos().Where(e => e.Name != LockName))
        {
            if (entry is DirectoryInfo inner)
                inner.Delete(recursive: true);
            else
                entry.Delete();
        }
    }

    /// <summary>
    /// Takes the folder's lock. One that another game holds is tried again for a while: a game that was killed a
    /// moment ago lets go only once the last of its threads is gone, some time after its process is reported ended.
    /// </summary>
    private static FileStream Claim(string root)
    {
        var path = Path.Combine(root, LockName);
        var waited = Stopwatch.StartNew();
        while (true)
        {
            try
            {
                Directory.CreateDirectory(root);
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException error) when (File.Exists(path) && IsHeldElsewhere(root, error))
            {
                if (waited.Elapsed >= HeldLockPatience)
                    throw new StartupException($"Another game is using the data folder {root}.", error);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                throw new StartupException($"The data folder {root} cannot be written: {error.Message}", error);
            }

            System.Threading.Thread.Sleep(HeldLockRetryInterval);
        }
    }

    /// <summary>
    /// A lock that another game holds and a folder that takes no writes (a read-only disk) both fail as an
    /// IOException. A conflict provoked on a file of our own shows the code that this system gives a held lock.
    /// </summary>
    private static bool IsHeldElsewhere(string root, IOException error)
    {
        // Named for this attempt alone, so that games starting side by side do not take each other's probe for a
        // folder that cannot be written.
        var probe = Path.Combine(root, $"{LockName}.{Path.GetRandomFileName()}.probe");
        FileStream held;
        try
        {
            held = new FileStream(
                probe, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception probeError) when (probeError is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        using (held)
        {
            try
            {
                using var second = new FileStream(probe, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
                return false;
            }
            catch (IOException conflict)
            {
                return conflict.HResult == error.HResult;
            }
        }
    }

    private static void WriteAtomically(string path, string text, string? previousCopy)
    {
        var draft = path + ".tmp";
        try
        {
            using var file = File.Create(draft);
            file.Write(Encoding.UTF8.GetBytes(text));
            file.Flush(flushToDisk: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A draft cut short by a full disk would hold on to the space that the next try needs.
            RemoveDraft(draft);
            throw;
        }

        // The old file is linked under its new name before the draft takes its place: one of them is always whole.
        if (previousCopy is not null && File.Exists(path))
            File.Replace(draft, path, previousCopy, ignoreMetadataErrors: true);
        else
            File.Move(draft, path, overwrite: true);
    }

    /// <summary>Leaves whatever cannot be removed: the write's own failure is the one to tell.</summary>
    private static void RemoveDraft(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void WorkOffQueue()
    {
        foreach (var (file, work) in _work.GetConsumingEnumerable())
        {
            try
            {
                work();
                if (file is not null && _failing.Remove(file))
                    _report(LogLevel.Warning, $"Writing {file} to the data folder works again.");
            }
            catch (Exception error)
            {
                // Whatever one piece of work throws, the writer goes on: without it nothing more would be written
                // and every wait for the disk would last for ever. Reports are themselves written to this folder, so
                // a full disk must not report every failure: each file is told once, until it works again.
                if (file is not null && _failing.Add(file))
                    _report(LogLevel.Error, $"Writing {file} to the data folder failed: {error.Message}");
            }
        }
    }
}
