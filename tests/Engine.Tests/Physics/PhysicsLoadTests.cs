/*
 * Puts the physics under load with long tracks, many moving things and several runtimes, and
 * checks where a cart ends up, what a frame allocates and whether separate runs agree. The
 * allocation test must warm up before it measures. Tumble makes its own runtime, as it runs on
 * several threads at once.
 */
namespace Trundle.Engine.Tests.Physics;

using System.Threading;
using Trundle.Engine.Characters;
using Trundle.Engine.Physics;

public sealed class PhysicsLoadTests : PhysicsFixture
{
    [Fact]
    public void ACartThrownOntoTwoKilometresOfTrackSlidesToRestOnIt()
    {
        Track(-1000, 2000, top: 0);
        var cart = Cart(new Vector3(0, 1, 0));
        cart.Velocity = new Vector3(0, -3, 28);

        Run(8);

        Assert.True(cart.IsSleeping);
        Assert.InRange(cart.Position.Z, 40, 75);
        Assert.InRange(cart.Position.Y, -0.13f, -0.08f);
    }

    [Fact]
    public void ABusyFrameAllocatesNothing()
    {
        Floor();
        Track(-100, 200, top: 0.1f);
        Block(Vector3.Zero, new Vector3(400)).IsTrigger = true;
        var rolling = Cart(new Vector3(0, 0.1f, -90), isKinematic: true);
        var sliding = Cart(new Vector3(0, 0.1f, 0));
        var walker = Place(new Vector3(0.3f, 0.2f, -50)).AddCharacterMotor();
        var doll = new Doll(new Vector3(10, 1, 0));
        doll.SetLimp(true);
        walker.SetMovementDirection(Vector3.UnitZ);
        var keepMoving = () =>
        {
            rolling.MoveTo(rolling.Position + new Vector3(0, 0, 0.1f));
            sliding.Velocity = sliding.Velocity with { Z = 5 };
            doll.Bones[0].Velocity = new Vector3(4, 0, 0);
            Runtime.Physics.SphereCast(walker.Position + Vector3.UnitY, 0.3f, new Vector3(0, -1, -2), 8, out _);
        };
        // Eight seconds let lists and caches grow to size before the count. The delegate is made
        // beforehand, so the measured call creates none.
        Run(8, keepMoving);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(2, keepMoving);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void WorldsOnDifferentThreadsGiveTheSameResult()
    {
        var results = new Vector3[4];
        var threads = Enumerable.Range(0, results.Length)
            .Select(i => new Thread(() => results[i] = Tumble()))
            .ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());

        // Tumble runs anew for each result, here on the test's thread. The vectors must match
        // exactly, without a tolerance.
        Assert.All(results, result => Assert.Equal(Tumble(), result));
    }

    private static Vector3 Tumble()
    {
        using var runtime = new Runtime();
        Sheet(cells: 30);
        var doll = new Doll(new Vector3(0, 3, 0));
        doll.SetLimp(true);
        // The push acts on the hips, while the result is read at the last bone added, a lower leg,
        // so that differences in the joints between show up.
        doll.Bones[0].AddForce(new Vector3(60, 20, 30), ForceMode.Impulse);
        for (var i = 0; i < 300; i++)
            runtime.Tick(Frame);
        return doll.Bones[^1].Position;
    }
}
