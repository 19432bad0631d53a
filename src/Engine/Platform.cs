namespace Trundle.Engine;

/// <summary>The device and the window, as far as the game may know them. The window host keeps it current.</summary>
public sealed class Platform(RuntimeOptions options, string deviceId)
{
    public bool IsMobile => options.IsMobile;
    public IReadOnlyList<string> Tags => options.Tags;
    public string Address => options.Address;
    public int Port => options.Port;
    public string SystemLanguage => options.SystemLanguage;

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize { get; set; } = options.ScreenSize;

    public GraphicsDevice GraphicsDevice { get; set; } = GraphicsDevice.None;
    public bool CursorLocked { get; set; }
    public bool CursorVisible { get; set; } = true;

    /// <summary>Asks a device that dims its screen not to. A desktop window leaves that to the system.</summary>
    public bool KeepsScreenAwake { get; set; }

    /// <summary>True when the game was started into a developer scene.</summary>
    public bool IsDeveloperRun { get; set; }

    /// <summary>Where loose files that come with the game are kept.</summary>
    public string ShippedFilesFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Shipped");

    public bool HasFocus { get; private set; } = true;

    /// <summary>True while the window is minimised.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Random, made once for each data folder, and kept in a file of its own there.</summary>
    public string DeviceId => deviceId;

    public event Action<bool>? FocusChanged;
    public event Action<bool>? PauseChanged;

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
    }

    public void SetPaused(bool isPaused)
    {
        if (IsPaused == isPaused)
            return;

        IsPaused = isPaused;
        PauseChanged?.Invoke(isPaused);
    }

    /// <summary>Hands a web address to the browser; anything else is refused with a warning.</summary>
    public void OpenWebAddress(string? address)
    {
        var text = address?.Trim() ?? "";
        if (text.StartsWith("www.", StringComparison.OrdinalIgnoreCase))
            text = "https://" + text;

        if (Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            options.Browser?.Invoke(uri);
        else
            Log.Warning($"Not a web address, so not opened: {address}");
    }
}
