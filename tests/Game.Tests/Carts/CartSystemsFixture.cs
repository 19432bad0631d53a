namespace Trundle.Game.Tests.Carts;

using Autofac;
using Features._TheGame.DistanceKeyTrigger;
using Features._TheGame.Rails;
using Features.Framework.Core;
using Features.Framework.NetworkData;
using Features.Gameplay.Seat;

/// <summary>A world that runs just the systems a test names, and fails the test on any logged error.</summary>
public abstract class CartSystemsFixture : IDisposable
{
    /// <summary>Exact in binary, so that timers end on a known frame.</summary>
    protected const float Step = 1 / 32f;

    private int _lastNetId;

    protected CartSystemsFixture() => Runtime = new Runtime(new RuntimeOptions { LogListener = Logged.Add });

    protected Runtime Runtime { get; }
    protected World World => Runtime.DefaultWorld;
    protected List<LogEntry> Logged { get; } = [];

    public void Dispose()
    {
        Runtime.Dispose();
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
        GC.SuppressFinalize(this);
    }

    protected static NetEntity NetOf(Entity entity) => entity.Get<NetData>().SelfEntity;

    /// <summary>Runs the systems between the cool-downs and the seats, as the game does.</summary>
    protected void Run(params ISystem[] systems)
    {
        // Tests raise the cart's events between frames, so they are cleared after the systems and not before.
        World.AddFeature(0, new SystemGroup([new IgnoreSystem(), .. systems])
            .WithEvent<DistanceKeyTriggerActivatedSelfEvent>()
            .WithRequest<CartAttachedEvent>()
            .WithRequest<CartDetachedEvent>());
        var container = new ContainerBuilder();
        container.RegisterType<SeatSystem>();
        World.AddFeature(1, new SeatFeature(Runtime.Lifetime.Own(container.Build())));
    }

    protected void Tick(float seconds = Step)
    {
        for (var left = seconds; left > 0; left -= Step)
            Runtime.Tick(Step);
    }

    protected Entity[] All<T>() where T : struct => World.Query().With<T>().Build().ToArray();

    protected Entity Networked<T>(T component = default, Vector3 position = default) where T : struct
    {
        var placed = new SceneObject(typeof(T).Name) { Transform = { Position = position } };
        var entity = placed.Add<SceneObjectLink>().Entity;
        entity.Add(new NetData { SelfEntity = new NetEntity(++_lastNetId, entity) });
        entity.Add(component);
        return entity;
    }
}
