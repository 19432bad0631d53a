/// <summary>The entity serializer. Its body is written by <c>tools/NetSyncGenerator</c>.</summary>
public sealed partial class NetworkSerialization;
