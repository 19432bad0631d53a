namespace Trundle.Playtest.Tests;

/// <summary>A test that opens real windows on a <see cref="VirtualDisplay"/>; skipped where there is none.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = VirtualDisplay.Unavailable;
}
