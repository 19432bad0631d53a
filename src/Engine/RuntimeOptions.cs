namespace Trundle.Engine;

using System.Globalization;

public sealed record RuntimeOptions
{
    public const int DefaultPort = 7770;
    public const string DefaultAddress = "127.0.0.1";

    /// <summary>Without one, a temporary folder is used and deleted at the end.</summary>
    public string? DataDirectory { get; init; }

    public bool IsMobile { get; init; }
    public Vector2 ScreenSize { get; init; } = new(1280, 720);
    public IReadOnlyList<string> Tags { get; init; } = [];
    public string Address { get; init; } = DefaultAddress;
    public int Port { get; init; } = DefaultPort;

    /// <summary>A two-letter language code.</summary>
    public string SystemLanguage { get; init; } = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    public int? RandomSeed { get; init; }
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>Receives checked web addresses. Without one, nothing is opened.</summary>
    public Action<Uri>? Browser { get; init; }

    public Action<LogEntry>? LogListener { get; init; }
}
