/*
 * Gives a physics test its runtime, builders for common scenery and bodies, and a clock. The
 * builders are static and create scene objects without naming a runtime, so one must exist before
 * they are called. Run ticks the runtime and then calls the test's action, and Drive builds on it
 * to move a kinematic body. Errors gather in a list from construction on and are judged in
 * Dispose.
 */
namespace Trundle.Engine.Tests.Physics;

using Trundle.Engine.Physics;

/// <summary>A runtime with ways to furnish it and to let time pass. Any logged error fails the test.</summary>
public abstract class PhysicsFixture : IDisposable
{
    protected const float Frame = 1f / 60;

    private readonly List<LogEntry> _errors = [];

    protected PhysicsFixture()
    {
        Runtime = new Runtime();
        Runtime.Journal.Written += entry => _errors.AddRange(entry.Level == LogLevel.Error ? [entry] : []);
    }

    protected Runtime Runtime { get; }

    public void Dispose()
    {
        // The runtime goes first, so errors logged while it shuts down count too, and it is
        // released even when the assertion fails.
        Runtime.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(_errors);
    }

    protected static SceneObject Place(Vector3 position, Quaternion rotation = default) =>
        new("Thing") { Transform = { Position = position, Rotation = rotation } };

    protected static BoxCollider Block(Vector3 centre, Vector3 size, Quaternion rotation = default) =>
        Place(centre, rotation).Add(new BoxCollider { Size = size });

    protected static BoxCollider Floor() => Block(new Vector3(0, -1, 0), new Vector3(600, 2, 600));

    /// <summary>A flat sheet of triangles without thickness, at height 0.</summary>
    protected static MeshCollider Sheet(int cells = 100, float cellSize = 2)
    {
        var vertices = new List<Vector3>();
        var indices = new List<int>();
        // Squares run along x, then z. With 100 cells of 2 metres the sheet reaches from -100 to
        // 100; an odd count would sit half a cell off centre. A square has four vertices of its
        // own, so neighbours share positions but no indices.
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var corner = new Vector3(cell % cells - cells / 2, 0, cell / cells - cells / 2) * cellSize;
            var first = vertices.Count;
            vertices.AddRange(corner, corner + new Vector3(0, 0, cellSize));
            vertices.AddRange(corner + new Vector3(cellSize, 0, cellSize), corner + new Vector3(cellSize, 0, 0));
            indices.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }
        return Place(Vector3.Zero).Add(new MeshCollider { Vertices = [.. vertices], Indices = [.. indices] });
    }

    /// <summary>Two rails along z, a metre apart with their tops at the given height, and their ties.</summary>
    protected static void Track(float fromZ, int metres, float top, float tieDrop = 0)
    {
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            var vertices = new List<Vector3>();
            var indices = new List<int>();
            // One ring of four corners every 0.2 metres. From the second ring on, four quads join
            // it to the ring before, and the modulo closes the loop from corner 3 to 0.
            for (var ring = 0; ring <= metres * 5; ring++)
            {
                foreach (var (side, drop) in new[] { (-0.05f, 0.1f), (-0.05f, 0), (0.05f, 0), (0.05f, 0.1f) })
                    vertices.Add(new Vector3(x + side, top - drop, fromZ + ring / 5f));
                for (var corner = 0; corner < 4 && ring > 0; corner++)
                {
                    var (a, b) = (4 * ring + corner, 4 * ring + (corner + 1) % 4);
                    indices.AddRange(a - 4, b - 4, b, a - 4, b, a);
                }
            }
            Place(Vector3.Zero).Add(new MeshCollider { Vertices = [.. vertices], Indices = [.. indices] });
        }
        // Two ties a metre, their tops level with the rails unless tieDrop lowers them.
        for (var tie = 0; tie < metres * 2; tie++)
            Block(new Vector3(0, top - 0.05f - tieDrop, fromZ + 0.25f + tie / 2f), new Vector3(1.4f, 0.1f, 0.1f));
    }

    protected static RigidBody Body(Vector3 position, Collider collider, bool isKinematic = false)
    {
        var thing = Place(position);
        var body = thing.Add(new RigidBody { IsKinematic = isKinematic });
        thing.Add(collider);
        return body;
    }

    protected static RigidBody Cart(Vector3 position, bool isKinematic = false)
    {
        // The hull reaches from 0.1 to 0.9 above the cart's position, so a cart at rest on ground
        // at height 0 stands at -0.1.
        var hull = new BoxCollider { Size = new Vector3(1.2f, 0.8f, 2.25f), Centre = new Vector3(0, 0.5f, 0) };
        var cart = Body(position, hull, isKinematic);
        cart.Mass = 10;
        return cart;
    }

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>Lets time pass. The action runs after each frame's physics, as the game's systems do.</summary>
    protected void Run(float seconds, Action? eachFrame = null, float frame = Frame)
    {
        // Rounding keeps float error from dropping a frame: 0.51 seconds at 60 frames a second
        // makes 30.6 and runs 31.
        for (var i = 0; i < MathF.Round(seconds / frame); i++)
        {
            Runtime.Tick(frame);
            eachFrame?.Invoke();
        }
    }

    /// <summary>
    /// The move is asked for after the tick, so the last one still awaits a tick when Drive
    /// returns.
    /// </summary>
    protected void Drive(RigidBody body, Vector3 velocity, float seconds, float frame = Frame) =>
        Run(seconds, () => body.MoveTo(body.Position + velocity * frame), frame);
}
