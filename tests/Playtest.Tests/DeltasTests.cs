/*
 * Changes the components of one entity and checks that the bytes the serializer writes equal those
 * composed by the Deltas helpers. The entity, the serializer and the set of known components last
 * for the whole test, so the second comparison covers what changed since the first.
 */
namespace Trundle.Playtest.Tests;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;
using static Trundle.Playtest.Deltas;
using Index = NetworkSerialization.ComponentIndex;

/// <summary>The deltas that scenarios write by hand are byte for byte those of the game's serializer.</summary>
public sealed class DeltasTests
{
    private readonly NetworkSerialization _serializer = new();
    private readonly World _world = new();
    /// <summary>
    /// Passed to both writes. The second expects an update and a removal instead of adds, so what
    /// has been written must be remembered between calls.
    /// </summary>
    private readonly HashSet<int> _known = [];
    private readonly Entity _entity;

    public DeltasTests() => _entity = _world.CreateEntity<NetData>();

    [Fact]
    public void AddsUpdatesAndRemovesOfEveryComponentReadAsTheSerializerWritesThem()
    {
        _entity.Add(new CharacterInput { InteractPressed = new(true) });
        _entity.Add(new NetClient { ClientId = new(5) });
        _entity.Add(new SpawnedForClient { ClientId = new(-1) });
        _entity.Add<KinematicCart>();
        _entity.Add<SeatBusy>();
        // 258 does not fit in one byte (it is 1 * 256 + 2), so a shortened or reordered id would
        // show in the comparison.
        _entity.Add(new SittingInPlace { SeatPlace = new(new NetEntity(258, default)) });
        Assert.Equal(
            Written(),
            Of(
                Add(Index.CharacterInput, true),
                Add(Index.NetClient, 5),
                Add(Index.SpawnedForClient, -1),
                Add(Index.KinematicCart),
                Add(Index.SeatBusy, Unset),
                Add(Index.SittingInPlace, 258)));

        _entity.Get<NetClient>().ClientId.Value = 6;
        _entity.Remove<KinematicCart>();
        Assert.Equal(Written(), Of(Update(Index.NetClient, 6), Remove(Index.KinematicCart)));
    }

    /// <summary>
    /// Each call moves the serializer's view of the entity forward, so call it once per expected
    /// delta.
    /// </summary>
    private byte[] Written()
    {
        var stream = new MemoryStream();
        _serializer.SerializeEntity(_entity, new BinaryWriter(stream), _known, forSpawn: false);
        return stream.ToArray();
    }
}
