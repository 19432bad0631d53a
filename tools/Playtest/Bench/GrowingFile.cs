namespace Trundle.Playtest.Bench;

using System.Diagnostics.CodeAnalysis;
using System.Text;

/// <summary>Reads a text file line by line while another process appends to it, from before the file exists.</summary>
public sealed class GrowingFile(string path) : IDisposable
{
    private const int ChunkChars = 4096;

    private readonly char[] _chunk = new char[ChunkChars];
    private readonly StringBuilder _partial = new();
    private readonly Queue<string> _lines = new();
    private StreamReader? _reader;

    /// <summary>The next whole line. A line that is still being written waits for its end.</summary>
    public bool TryReadLine([NotNullWhen(true)] out string? line)
    {
        while (_lines.Count == 0 && ReadMore())
        {
        }

        return _lines.TryDequeue(out line);
    }

    public void Dispose() => _reader?.Dispose();

    private bool ReadMore()
    {
        if (_reader is null && !TryOpen())
            return false;

        var count = _reader!.Read(_chunk);
        foreach (var character in _chunk.AsSpan(0, count))
        {
            if (character != '\n')
            {
                _partial.Append(character);
                continue;
            }

            _lines.Enqueue(_partial.ToString().TrimEnd('\r'));
            _partial.Clear();
        }

        return count > 0;
    }

    /// <summary>Shared every way, so that the writer can append, rename or replace it as it would without us.</summary>
    private bool TryOpen()
    {
        try
        {
            var stream = new FileStream(
                path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            _reader = new StreamReader(stream, Encoding.UTF8);
            return true;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }
}
