/*
 * Builds each map straight from its build method, without loading a scene, and expects TrackRules
 * to find no fault in its tracks under the registered rails config.
 */
namespace Trundle.Content.Tests.Tracks;

using Features._TheGame.Rails;
using Trundle.Content.Maps.Canyon;
using Trundle.Content.Maps.Coast;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Tracks;

public sealed class MapTrackTests
{
    public static TheoryData<string, Action<SceneObject>> Maps => new()
    {
        { "Valley", ValleyMap.Build },
        { "Canyon", CanyonMap.Build },
        { "Coast", CoastMap.Build },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryTrackKeepsTheRules(string name, Action<SceneObject> build)
    {
        using var runtime = new Runtime();
        GameContent.Register(runtime);

        var faults = TrackRules.Check(SceneObject.Build(name, null, build), Configs.Get<RailsConfig>());
        // Lists the faults together, so one run shows all that a map has to mend.
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
