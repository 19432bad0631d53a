namespace Features._TheGame.Rails;

/// <summary>The physics of the ride. Accelerations and forces are in m/s², angles in degrees.</summary>
public sealed class RailsConfig
{
    public float centrifugalMult = 0.1f;
    public float mass = 10;
    public float gravity = -9.8f;
    public bool useAccelerationBySpeed;
    public bool useBrakeMultiplierByTime;

    /// <summary>Takes the place of the drive while braking, when acceleration goes by speed.</summary>
    public float brakeAcceleration = 10;

    /// <summary>Acceleration by the speed in km/h.</summary>
    public Curve cartAccelerationBySpeed = new();

    /// <summary>Brake multiplier by the seconds that braking has lasted.</summary>
    public Curve brakeMultiplierByTime = new();

    public float cartAcceleration = 10;
    public float friction = 0.1f;
    public float brakeMultiplier = 2;
    public float maxSpeedKmH = 100;

    /// <summary>The side force at which a cart starts to tilt.</summary>
    public float sideDetachStart = 5;

    /// <summary>The side force at which the tilt would be <see cref="sideDetachAngle"/>.</summary>
    public float sideDetachLimit = 10;

    public float sideDetachAngle = 30;

    /// <summary>The centrifugal force up to which no cart tilts.</summary>
    public float tiltForceMin = 2;

    /// <summary>Degrees a second.</summary>
    public float tiltVisualSpeed = 45;

    /// <summary>The upward force at which a cart starts to lift.</summary>
    public float upDetachStart = 5;

    /// <summary>The upward force at which a cart leaves the rails.</summary>
    public float upDetachLimit = 9;

    /// <summary>Metres of lift at <see cref="upDetachLimit"/>, of which at most one shows.</summary>
    public float upDetachOffset = 9;

    public float curvatureMultiplier = 0.5f;
    public float railsWidth = 1;

    /// <summary>The share of its spin that a cart keeps when it is lifted off or runs off an end.</summary>
    public float upDetachAngularMultiplier = 0.05f;

    /// <summary>Metres a second.</summary>
    public float MaxSpeed => maxSpeedKmH / RailPhysicsHelper.KmHPerMetreASecond;

    /// <summary>The shown tilt at which a cart leaves the rails.</summary>
    public float ThrowingTilt => sideDetachAngle / MathF.PI;
}
