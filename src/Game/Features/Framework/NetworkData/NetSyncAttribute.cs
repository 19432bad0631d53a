namespace Features.Framework.NetworkData;

public enum SyncMode
{
    Always = 0,
    OnChange = 1,
}

/// <summary>
/// Replicates a component's presence and its <see cref="NetProperty{T}"/> fields. After adding the mark or
/// such a field, run <c>dotnet run --project tools/NetSyncGenerator</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Struct | AttributeTargets.Class, Inherited = false)]
public sealed class NetSyncAttribute(SyncMode mode) : Attribute
{
    public SyncMode Mode { get; set; } = mode;
}
