namespace Trundle.Engine.Physics;

/// <summary>The world axes along and about which a dynamic body cannot move.</summary>
[Flags]
public enum LockedAxes
{
    None = 0,
    AlongX = 1,
    AlongY = 2,
    AlongZ = 4,
    AboutX = 8,
    AboutY = 16,
    AboutZ = 32,
}
