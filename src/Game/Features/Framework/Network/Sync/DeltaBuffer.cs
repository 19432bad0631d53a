namespace Features.Framework.Network.Sync;

using Features.Framework.NetworkData;

/// <summary>Serializes entities into one reused buffer; a result is valid until the next call.</summary>
public sealed class DeltaBuffer
{
    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _writer;

    public DeltaBuffer() => _writer = new BinaryWriter(_stream);

    /// <summary>What has changed since the last delta, which then counts as sent.</summary>
    public ReadOnlySpan<byte> Changes(in NetData data) => Write(data, forSpawn: false, keepPrevComponents: false);

    /// <summary>The whole entity, which then counts as sent.</summary>
    public ReadOnlySpan<byte> Spawn(in NetData data) => Write(data, forSpawn: true, keepPrevComponents: false);

    /// <summary>The whole entity for one peer; pending changes stay pending for the others.</summary>
    public ReadOnlySpan<byte> Snapshot(in NetData data) => Write(data, forSpawn: true, keepPrevComponents: true);

    private ReadOnlySpan<byte> Write(in NetData data, bool forSpawn, bool keepPrevComponents)
    {
        _stream.SetLength(0);
        SyncManager.Serializer.SerializeEntity(
            data.SelfEntity.Entity, _writer, data.PrevComponents, forSpawn, keepPrevComponents);
        return _stream.GetBuffer().AsSpan(0, (int)_stream.Length);
    }
}
