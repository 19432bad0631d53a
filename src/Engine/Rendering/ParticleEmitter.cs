namespace Trundle.Engine.Rendering;

using System.Runtime.InteropServices;

/// <summary>Throws small tumbling shapes along its object's up axis; they then fly on in world space.</summary>
public sealed class ParticleEmitter : Renderer
{
    private const int MostParticles = 512;
    private const float SpinRadiansPerSecond = 5;

    /// <summary>The share of its life over which a particle grows in, and that over which it shrinks away.</summary>
    private const float GrowShare = 0.1f;
    private const float ShrinkShare = 0.4f;

    private readonly List<Particle> _particles = [];

    // Not the runtime's random source: decoration must not change how a seeded game plays out.
    private readonly Random _random = new();
    private float _owed;

    /// <summary>The default shape: a ball of diameter 1 with few facets.</summary>
    public static Mesh Puff { get; } = new MeshBuilder().Sphere(Vector3.Zero, 0.5f, Color.White, 5).Build("Puff");

    public Mesh Shape { get; set; } = Puff;

    /// <summary>Particles thrown at once when it starts.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second, for as long as it is above 0.</summary>
    public float Rate { get; set; }

    /// <summary>Destroys its object once no particle is left and none is to come.</summary>
    public bool DestroyWhenDone { get; set; }

    public (float Min, float Max) Seconds { get; set; } = (0.5f, 0.9f);
    public (float Min, float Max) Speed { get; set; } = (2, 4);
    public (float Min, float Max) Size { get; set; } = (0.12f, 0.24f);

    /// <summary>How many times its first size a particle has near its end.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The largest angle from the up axis; 180 throws in every direction.</summary>
    public float SpreadDegrees { get; set; } = 180;

    /// <summary>The size of the box round the object in which particles appear.</summary>
    public Vector3 Area { get; set; }

    /// <summary>Metres a second squared, downwards; smoke has less than 0.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public int Count => _particles.Count;

    public void Emit(int count)
    {
        for (var i = Math.Min(count, MostParticles - Count); i > 0; i--)
        {
            var offset = Area * new Vector3(Between((-0.5f, 0.5f)), Between((-0.5f, 0.5f)), Between((-0.5f, 0.5f)));
            _particles.Add(new Particle
            {
                Position = Transform.Position + Vector3.Transform(offset, Transform.Rotation),
                Velocity = Vector3.Transform(DirectionWithin(SpreadDegrees), Transform.Rotation) * Between(Speed),
                SpinAxis = DirectionWithin(180),
                Seconds = Between(Seconds),
                Size = Between(Size),
                Color = Colors[_random.Next(Colors.Length)],
            });
        }
    }

    internal override void Submit(RenderQueue queue)
    {
        var distance = Vector3.Distance(Transform.Position, queue.View.Position);
        if (Count == 0 || distance > ViewDistance)
            return;

        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            Submit(queue, particle);
        queue.DrawLoose(Material, distance);
    }

    protected override void OnStart() => Emit(Burst);

    protected override void OnUpdate()
    {
        var deltaTime = Runtime.Clock.DeltaTime;
        Advance(deltaTime);
        _owed += Rate * deltaTime;
        Emit((int)_owed);
        _owed %= 1;
        if (DestroyWhenDone && Count == 0 && Rate <= 0)
            Object.Destroy();
    }

    private void Advance(float deltaTime)
    {
        var keptSpeed = MathF.Exp(-Drag * deltaTime);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += deltaTime;
            particle.Velocity = (particle.Velocity - Vector3.UnitY * (Gravity * deltaTime)) * keptSpeed;
            particle.Position += particle.Velocity * deltaTime;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Seconds);
    }

    private void Submit(RenderQueue queue, in Particle particle)
    {
        var progress = particle.Age / particle.Seconds;
        var presence = MathF.Min(1, MathF.Min(progress / GrowShare, (1 - progress) / ShrinkShare));
        var size = particle.Size * float.Lerp(1, Growth, progress) * presence;
        if (!queue.Shows(Bounds.Around(particle.Position, new Vector3(size * Shape.Bounds.Size.Length()))))
            return;

        var spin = Matrix4x4.CreateFromAxisAngle(particle.SpinAxis, (1 + particle.Age) * SpinRadiansPerSecond);
        queue.AddLooseIndices(Shape.Indices, queue.LooseVertices.Length);
        for (var i = 0; i < Shape.VertexCount; i++)
        {
            var vertex = Shape.VertexAt(i);
            queue.AddLooseVertex(new Vertex(
                particle.Position + Vector3.TransformNormal(vertex.Position * size, spin),
                Vector3.TransformNormal(vertex.Normal, spin),
                vertex.Uv,
                particle.Color));
        }
    }

    private float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, _random.NextSingle());

    private Vector3 DirectionWithin(float degrees)
    {
        var up = Between((MathF.Cos(float.DegreesToRadians(degrees)), 1));
        var (sin, cos) = MathF.SinCos(Between((0, MathF.Tau)));
        var outwards = MathF.Sqrt(MathF.Max(1 - up * up, 0));
        return new Vector3(sin * outwards, up, cos * outwards);
    }

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public Vector3 SpinAxis;
        public float Age;
        public float Seconds;
        public float Size;
        public Color32 Color;
    }
}
