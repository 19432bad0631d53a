/*
 * Asks for each map's picture and polls until it is developed, then checks that it is not blank,
 * that no error was logged and that no scene objects are left in the runtime.
 */
namespace Trundle.Content.Tests.Maps;

using Features._TheGame.RailsMaps;
using Trundle.Engine.Rendering;

public sealed class MapPictureTests
{
    [Fact]
    public void EveryMapIsPicturedFromItsSceneryWithoutHoldingUpTheCaller()
    {
        var log = new List<LogEntry>();
        using var runtime = new Runtime(new RuntimeOptions { LogListener = log.Add });
        GameContent.Register(runtime);

        Assert.All(Configs.Get<MapsConfig>().maps, map =>
        {
            var develop = runtime.Assets.Load<Texture>(map.mapImageRef).PendingPicture!;
            // The first call must return at once with nothing, not wait for the picture.
            Assert.Null(develop());
            Assert.True(System.Threading.SpinWait.SpinUntil(() => develop() is not null, TimeSpan.FromMinutes(2)));
            Assert.DoesNotContain(log, entry => entry.Level == LogLevel.Error);
            Assert.NotEqual(0, develop()!.Opaque.Length);
        });
        Assert.Empty(runtime.Scenes.AllObjects);
    }
}
