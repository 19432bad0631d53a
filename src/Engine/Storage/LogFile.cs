namespace Trundle.Engine.Storage;

/// <summary>The log of this run; that of the run before is kept beside it.</summary>
internal sealed class LogFile
{
    public const string FileName = "game.log";
    private const long MaxBytes = 4 * 1024 * 1024;

    private readonly DataFolder _folder;

    public LogFile(DataFolder folder)
    {
        _folder = folder;
        var path = folder.PathOf(FileName);
        if (File.Exists(path))
            folder.Enqueue(FileName, () => File.Move(path, path + ".old", overwrite: true));
    }

    public void Write(LogEntry entry) => _folder.AppendLine(FileName, entry.ToString(), MaxBytes);
}
