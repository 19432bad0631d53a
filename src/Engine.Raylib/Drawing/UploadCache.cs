namespace Trundle.Engine.Raylib.Drawing;

using System.Runtime.CompilerServices;

/// <summary>
/// Uploads an asset when it is first drawn, and frees the copy once it has lain unused. It keeps no asset alive, so an
/// upload must not refer to its asset.
/// </summary>
internal sealed class UploadCache<TAsset, TUpload>(Func<TAsset, TUpload> upload) : IDisposable
    where TAsset : class
    where TUpload : class, IDisposable
{
    private const int FramesKept = 600;

    private readonly ConditionalWeakTable<TAsset, Entry> _entries = [];
    private readonly List<Entry> _uploaded = [];
    private long _frame;
    private long _lastSweep;

    public TUpload this[TAsset asset]
    {
        get
        {
            var entry = _entries.GetOrAdd(asset, static _ => new Entry());
            entry.LastFrame = _frame;
            if (entry.Upload is null)
            {
                entry.Upload = upload(asset);
                _uploaded.Add(entry);
            }

            return entry.Upload;
        }
    }

    /// <param name="frames">How many the game has played since it was last drawn.</param>
    public void Advance(long frames)
    {
        _frame += frames;
        if (_frame - _lastSweep < FramesKept)
            return;

        FreeUnusedSince(_lastSweep);
        _lastSweep = _frame;
    }

    public void Clear() => FreeUnusedSince(long.MaxValue);

    public void Dispose() => Clear();

    private void FreeUnusedSince(long frame)
    {
        foreach (var entry in _uploaded)
        {
            if (entry.LastFrame >= frame)
                continue;

            entry.Upload!.Dispose();
            entry.Upload = null;
        }

        _uploaded.RemoveAll(static entry => entry.Upload is null);
    }

    private sealed class Entry
    {
        public TUpload? Upload { get; set; }
        public long LastFrame { get; set; }
    }
}
