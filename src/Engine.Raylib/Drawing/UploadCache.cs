namespace Trundle.Engine.Raylib.Drawing;

using System.Runtime.InteropServices;

/// <summary>Uploads an asset when it is first drawn, and frees the copy once it has lain unused.</summary>
internal sealed class UploadCache<TAsset, TUpload>(Func<TAsset, TUpload> upload) : IDisposable
    where TAsset : class
    where TUpload : class, IDisposable
{
    private const int FramesKept = 600;

    private readonly Dictionary<TAsset, (TUpload Upload, long LastFrame)> _entries = [];
    private long _frame;

    public TUpload this[TAsset asset]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, asset, out _);
            entry = (entry.Upload ?? upload(asset), _frame);
            return entry.Upload;
        }
    }

    public void EndFrame()
    {
        if (++_frame % FramesKept == 0)
            FreeUnusedSince(_frame - FramesKept);
    }

    public void Dispose() => FreeUnusedSince(long.MaxValue);

    private void FreeUnusedSince(long frame)
    {
        foreach (var (asset, entry) in _entries)
        {
            if (entry.LastFrame < frame && _entries.Remove(asset))
                entry.Upload.Dispose();
        }
    }
}
