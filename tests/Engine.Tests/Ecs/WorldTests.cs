/*
 * Exercises the entity world through its stores, queries, features and providers. Adding or
 * removing a component acts at once, while queries change at a commit, which some tests call
 * themselves and which otherwise happens within a runtime tick. An entity that has had components
 * lives until the last of them goes. Feature and Ticker turn plain delegates into systems, so a
 * test can record what is visible at which point of a frame.
 */
namespace Trundle.Engine.Tests.Ecs;

public sealed class WorldTests : IDisposable
{
    private readonly Runtime _runtime = new();

    private World World => _runtime.DefaultWorld;

    [Fact]
    public void StoresActAtOnceWhileQueriesWaitForTheCommitAndKeepTheirOrder()
    {
        var query = World.Query().With<Number>().Without<Tag>().Build();
        var entities = Enumerable.Range(0, 100).Select(i => World.CreateEntity(new Number(i))).ToArray();
        Assert.True(query.IsEmpty);

        World.Commit();
        // The store has the tag now, but the query goes on listing the entity until the next
        // commit.
        entities[1].Add<Tag>();
        Assert.Equal(entities, query.ToArray());

        var walked = 0;
        foreach (var entity in query)
        {
            // Removes entities 0, 2, 4 and so on. The walk still visits all 100, as a commit does
            // not disturb a walk under way.
            if (walked++ % 2 == 0)
                World.RemoveEntity(entity);

            World.Commit();
        }

        Assert.Equal(100, walked);
        // Entity 1 carries the tag and is left out, so the survivors start at 3.
        Assert.Equal([3, 5, 7], query.ToArray().Take(3).Select(entity => entity.Get<Number>().Value));
    }

    [Fact]
    public void AnEntityDiesWithItsLastComponentAndItsHandleNeverComesBackToLife()
    {
        var disposed = new List<int>();
        World.Store<Number>().DisposeWith(number => disposed.Add(number.Value));
        var neverUsed = World.CreateEntity();
        var emptied = World.CreateEntity(new Number(7));
        Assert.Throws<InvalidOperationException>(() => emptied.Add<Number>());

        emptied.Remove<Number>();
        World.Commit();
        var successor = World.CreateEntity(new Number(8));
        // The successor may have taken the emptied entity's place, so the stale handle must not
        // remove it.
        World.RemoveEntity(emptied);

        // An entity without components is alive as long as it never had one to lose.
        Assert.True(neverUsed.IsAlive && successor.IsAlive);
        Assert.False(emptied.IsAlive || emptied.Has<Number>());
        Assert.Throws<InvalidOperationException>(() => emptied.Add<Tag>());
        Assert.Equal([7], disposed);
    }

    /// <summary>
    /// Raised at order 10 in frame 1, the tag is seen by 10 and 20, then by 0 in frame 2. As an
    /// event it goes when its owner at 5 starts, so 5 misses it; as a request it goes when 5 ends,
    /// so 5 still sees it.
    /// </summary>
    [Theory]
    [InlineData(true, "1:10 1:20 2:0")]
    [InlineData(false, "1:10 1:20 2:0 2:5")]
    public void EventsEndWhenTheirOwnerStartsAgainAndRequestsWhenItEnds(bool isEvent, string sightings)
    {
        var seen = new List<string>();
        var tags = World.Query().With<Tag>().Build();
        // Added out of order: the numbers decide who runs first, not the calls.
        World.AddFeature(20, new Feature(Watch(20)));
        World.AddFeature(0, new Feature(Watch(0)));
        World.AddFeature(5, new Feature(Watch(5)) { OwnsEvent = isEvent, OwnsRequest = !isEvent });
        // The watcher sees what the system before it made, so a commit comes between the two.
        World.AddFeature(10, new Feature(RaiseOnce, Watch(10)));

        for (var frame = 0; frame < 3; frame++)
            _runtime.Tick(0.01f);

        Assert.Equal(sightings, string.Join(' ', seen));
        // The tag was the entity's last component, so its removal ended the entity too.
        Assert.Equal(0, World.EntityCount);

        Action Watch(int order) => () => seen.AddRange(tags.IsEmpty ? [] : [$"{_runtime.Clock.FrameCount}:{order}"]);

        void RaiseOnce()
        {
            if (_runtime.Clock.FrameCount == 1)
                World.CreateEntity<Tag>();
        }
    }

    [Fact]
    public void AThrowingSystemIsLoggedAndEndsThatTickOnly()
    {
        var ticks = 0;
        // Frame 1 divides by 1 - 1 = 0, which skips the second system. Frame 2 divides by 1 and
        // gets to it.
        World.AddFeature(0, new Feature(() => _ = 1 / (_runtime.Clock.FrameCount - 1), () => ticks++));
        _runtime.Tick(0.01f);
        _runtime.Tick(0.01f);

        Assert.Equal(1, ticks);
        Assert.Contains(nameof(DivideByZeroException), Assert.Single(_runtime.Journal.Recent).Message);
    }

    [Fact]
    public void AProviderFollowsItsObjectAndDestroyingTheObjectRemovesTheWholeEntity()
    {
        var provider = new SceneObject("Thing").Add(new NumberProvider { Value = new Number(3) });
        var entity = provider.Entity;
        // Keeps the entity alive while the inactive object has taken its number away.
        entity.Add<Tag>();

        provider.Object.SetActive(false);
        Assert.False(entity.Has<Number>());
        provider.Object.SetActive(true);
        Assert.Equal(3, entity.Get<Number>().Value);

        provider.Object.Destroy();
        // The destruction waits for the tick, and then takes the tag along with the number.
        Assert.True(entity.IsAlive);
        _runtime.Tick(0.01f);
        Assert.False(entity.IsAlive);
    }

    public void Dispose() => _runtime.Dispose();

    private record struct Number(int Value);

    private struct Tag;

    private sealed class NumberProvider : Provider<Number>;

    private sealed class Feature(params Action[] ticks) : UpdateFeature
    {
        public bool OwnsEvent { get; init; }
        public bool OwnsRequest { get; init; }

        protected override void Initialize()
        {
            if (OwnsEvent)
                RegisterEvent<Tag>();
            if (OwnsRequest)
                RegisterRequest<Tag>();

            foreach (var tick in ticks)
                AddSystem(new Ticker(tick));
        }
    }

    private sealed class Ticker(Action tick) : UpdateSystem
    {
        public override void OnSystemTick(float deltaTime) => tick();
    }
}
