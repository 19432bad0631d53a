namespace ZeltoGames.SDK.Common;

/// <summary>A failure of the tools that edit the SDK's preferences.</summary>
public sealed class EditorException(string message) : Exception(message);
