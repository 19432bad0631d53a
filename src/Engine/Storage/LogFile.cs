namespace Trundle.Engine.Storage;

/// <summary>The log of this run; that of the run before is kept beside it.</summary>
public sealed class LogFile
{
    public const string FileName = "game.log";
    private const long MaxBytes = 4 * 1024 * 1024;

    private readonly DataFolder _folder;

    internal LogFile(DataFolder folder)
    {
        _folder = folder;
        var path = folder.PathOf(FileName);
        if (File.Exists(path))
            folder.Enqueue(FileName, () => File.Move(path, path + ".old", overwrite: true));
    }

    internal void Write(LogEntry entry) => _folder.AppendLine(FileName, entry.ToString(), MaxBytes);
}
