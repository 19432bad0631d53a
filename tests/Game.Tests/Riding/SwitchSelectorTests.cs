/*
 * Checks how a selector button changes the branch of a fork and which picture it then shows.
 * RailsRig prepares the tracks, and SwitchSelectorSystem, added as a second feature, gives each
 * selector its fork and its Protocol. Press fires that protocol as a player's press would, and
 * EndOf reads the chosen branch from the end of the fork's first spline. Selectors stand at the
 * origin, so a fork at z = 0 is the nearest.
 */
namespace Trundle.Game.Tests.Riding;

using Features._TheGame.Lifetimed;
using Features._TheGame.Rails;
using Features._TheGame.RailsUi.SwitchSelector;
using Features.Framework.Core;
using Trundle.Engine.Ui;
using static RailsRig;

public sealed class SwitchSelectorTests : IDisposable
{
    private readonly RailsRig _rig = new();

    public SwitchSelectorTests() => _rig.World.AddFeature(1, new SystemGroup(new SwitchSelectorSystem()));

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void PressesCycleTheNearestForkAndAThirdBranchHasNoPicture()
    {
        var (far, near) = (AddFork(z: 100, branches: 2), AddFork(z: 0, branches: 3));
        var selector = AddSelector();
        _rig.Tick(2);

        // Each tuple is evaluated from left to right, so the branch is read after its press.
        // Starting from branch 0, four presses give 1, 2, 0 and 1.
        var seen = Enumerable.Range(0, 4).Select(_ => (Press(selector), EndOf(near).EnabledSwitch)).ToArray();

        Assert.Equal([("right", 1), ("", 2), ("left", 0), ("right", 1)], seen);
        Assert.Equal(0, EndOf(far).EnabledSwitch);
    }

    [Fact]
    public void ASelectorWithoutItsForkIgnoresPresses()
    {
        // This selector gets its first tick while there is no fork, and one that is added later is
        // not taken up.
        var early = AddSelector();
        _rig.Tick();
        var fork = AddFork(z: 0, branches: 2);
        var orphan = AddSelector();
        _rig.Tick(2);

        Assert.Equal(("left", 0), (Press(early), EndOf(fork).EnabledSwitch));
        fork.DestroyNow();
        // The orphan had found its fork, but after the fork is destroyed a press must leave the
        // picture as it was.
        Assert.Equal("left", Press(orphan));
    }

    private static SplineSwitchData EndOf(SceneObject fork) =>
        fork.Get<RailsProvider>().Entity.Get<Rails>().SplineDatas[0].End;

    /// <summary>Gives the pictures that show afterwards.</summary>
    private static string Press(Entity entity)
    {
        // Protocol is null until the system has set it, so tick at least once before pressing.
        var selector = entity.Get<SwitchSelector>();
        selector.Protocol!.SwitchPressed.Fire(true);
        return (selector.View.imageLeft.IsActive ? "left" : "") + (selector.View.imageRight.IsActive ? "right" : "");
    }

    private SceneObject AddFork(float z, int branches)
    {
        var knot = Vector3.UnitZ * z;
        // Branch i ends 3 * i metres to the right, so the branches already run from left to right
        // and branch 0 goes straight on.
        var ways = Enumerable.Range(0, branches).Select(i => Line(knot, knot + new Vector3(3 * i, 0, 10)));
        var track = _rig.AddTrack([Line(z - 10, z), .. ways]);
        for (var branch = 1; branch <= branches; branch++)
            JoinEnd(track, 0, branch, 0);
        return track;
    }

    private Entity AddSelector()
    {
        var post = new SceneObject("Selector");
        var view = post.Add(new SwitchSelectorView
        {
            imageLeft = post.AddChild("Left"),
            imageRight = post.AddChild("Right"),
            button = post.AddChild("Button").Add<Button>(),
        });
        var entity = post.Add<SceneObjectLink>().Entity;
        entity.Add(new SwitchSelector { View = view });
        entity.Add(new LifetimedEntity { Lifetime = _rig.Runtime.Lifetime });
        return entity;
    }
}
