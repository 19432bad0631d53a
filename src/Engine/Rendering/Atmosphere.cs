namespace Trundle.Engine.Rendering;

/// <summary>A scene's light, sky and fog.</summary>
public sealed class Atmosphere
{
    private Sky? _sky;

    public static Atmosphere Default { get; } = new();

    /// <summary>The unit vector that points at the sun.</summary>
    public Vector3 ToSun { get; init => field = Vector3.Normalize(value); } =
        Vector3.Normalize(new Vector3(-0.5f, 0.7f, -0.52f));

    public Color SunLight { get; init; } = new(0.46f, 0.39f, 0.24f);

    /// <summary>What lights faces that look up, even in shadow.</summary>
    public Color SkyLight { get; init; } = new(0.62f, 0.68f, 0.81f);

    /// <summary>What lights faces that look down.</summary>
    public Color GroundLight { get; init; } = new(0.69f, 0.67f, 0.69f);

    public Color Zenith { get; init; } = new(0.2f, 0.53f, 0.95f);

    /// <summary>A little above the horizon; without it a warm horizon and a blue zenith would meet in grey.</summary>
    public Color LowSky { get; init; } = new(0.5f, 0.77f, 1f);

    /// <summary>The sky's lowest colour, which is also that of the fog.</summary>
    public Color Horizon { get; init; } = new(0.76f, 0.91f, 1f);

    public Color CloudColor { get; init; } = Color.White;
    public int CloudCount { get; init; } = 22;

    /// <summary>Metres from the camera at which the haze begins.</summary>
    public float FogStart { get; init; } = 60;

    /// <summary>Metres from the camera at which nothing but fog is left.</summary>
    public float FogEnd { get; init; } = 1300;

    internal Sky Sky => _sky ??= new Sky(this);
}
