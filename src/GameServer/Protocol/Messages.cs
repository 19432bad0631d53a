namespace Trundle.GameServer.Protocol;

public sealed record Account(string UserId, string Username, string DisplayName);

public sealed record StorageObjectId(string Collection, string Key, string UserId);

/// <summary>Only its owner can read or write it. The server never looks into the value.</summary>
public sealed record StorageObject(string Collection, string Key, string Value);

/// <summary>Rank and score are whole numbers as text, which every JSON reader keeps exact.</summary>
public sealed record LeaderboardRecord(string OwnerId, string Username, string Rank, string Score, string Metadata);

internal sealed record Nothing;

internal sealed record SignInRequest(string Id);

internal sealed record RefreshRequest(string RefreshToken);

internal sealed record Tokens(string UserId, string AccessToken, string RefreshToken);

internal sealed record DisplayNameRequest(string DisplayName);

internal sealed record RecordRequest(string Board, long Score, string Metadata);

internal sealed record BoardRequest(string Board, int Limit);

internal sealed record Refusal(string Reason);
