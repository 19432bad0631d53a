/*
 * Pins the byte layout of entity deltas and the rules for applying them, by comparing serializer
 * output with hex text and by feeding hex text back. A delta is a little-endian component count,
 * then for each component its index, an operation byte (1 add, 2 update, 3 remove) and, unless
 * removed, a flag byte per networked property, followed by the value when the flag is 1. Delta
 * writes and Apply reads the same entity, and both pass the same set of known component indices,
 * which carries what was sent or received from one call to the next.
 */
namespace Trundle.Game.Tests.Networking;

using Features._TheGame.PlayerSpawn;
using Features._TheGame.Rails;
using Features.Framework.Network.Clients;
using Features.Framework.NetworkData;
using Features.Gameplay.Character;
using Features.Gameplay.Seat;

public sealed class DeltaFormatTests
{
    private readonly NetworkSerialization _serializer = new();
    private readonly World _world = new();
    private readonly Dictionary<int, Entity> _netEntities = [];
    private readonly HashSet<int> _known = [];
    private readonly Entity _entity;

    public DeltaFormatTests() => _entity = _world.CreateEntity<NetData>();

    [Fact]
    public void AComponentIsAddedUpdatedAndRemovedAndIsSilentInBetween()
    {
        // Who is untouched, so the add carries flag 00 and no value. That call also records the
        // add, which is why the next one is empty.
        _entity.Add<SeatBusy>();
        Assert.Equal("01000000 04000000 01 00", Delta(), ignoreAllWhiteSpace: true);
        Assert.Equal("", Delta());

        _entity.Get<SeatBusy>().Who.Value = new NetEntity(7, default);
        Assert.Equal("01000000 04000000 02 01 07000000", Delta(), ignoreAllWhiteSpace: true);
        _entity.Get<SeatBusy>().Who.Value = new NetEntity(7, default);
        Assert.Equal("", Delta());

        _entity.Remove<SeatBusy>();
        // A removal goes out even with forSpawn, because index 4 was known and is gone; it has no
        // property bytes.
        Assert.Equal("01000000 04000000 03", Delta(forSpawn: true), ignoreAllWhiteSpace: true);
        Assert.Equal("", Delta(forSpawn: true));
    }

    [Fact]
    public void ASpawnWritesEveryPropertyInTheOrderOfTheIndices()
    {
        _entity.Add(new SittingInPlace { SeatPlace = new(new NetEntity(258, default)) });
        _entity.Add<SeatBusy>();
        _entity.Add<KinematicCart>();
        _entity.Add(new SpawnedForClient { ClientId = new(-1) });
        _entity.Add(new NetClient { ClientId = new(5) });
        _entity.Add(new CharacterInput { InteractPressed = new(true), JumpPressed = true });
        // The components were added in another order, so this one must come from the indices. With
        // forSpawn even the untouched Who gets flag 01 and a value. 258 is 0x0102 and so 02010000,
        // JumpPressed is not written, and KinematicCart has only its operation byte.
        const string expected = "06000000  00000000 01 01 01  01000000 01 01 05000000  02000000 01 01 FFFFFFFF"
            + "03000000 01  04000000 01 01 00000000  05000000 01 01 02010000";

        Assert.Equal(expected, Delta(forSpawn: true), ignoreAllWhiteSpace: true);
        Assert.Equal("", Delta());
    }

    [Fact]
    public void AFullSyncLeavesTheNextDeltaComplete()
    {
        _entity.Add(new NetClient { ClientId = new(5) });
        const string added = "01000000 01000000 01 01 05000000";

        // With keep, neither the property's change nor the component is recorded as sent, so the
        // ordinary delta that follows still carries the add and the value 5.
        Assert.Equal(added, Delta(forSpawn: true, keep: true), ignoreAllWhiteSpace: true);
        Assert.Equal(added, Delta(), ignoreAllWhiteSpace: true);
    }

    [Fact]
    public void ReceivedValuesAreResolvedAndNotSentBack()
    {
        _netEntities[7] = _world.CreateEntity<NetData>();
        _entity.Add(new CharacterInput { JumpPressed = true });
        _entity.Add<KinematicCart>();

        // An add for what is there, a removal, an update for what is not there, and an id that is not known.
        Apply("04000000  00000000 01 01 02  03000000 03  04000000 02 01 07000000  05000000 01 01 09000000");

        // The value byte 02 reads as true. An add for a present component sets only what was sent,
        // so JumpPressed keeps its value.
        Assert.True(_entity.Get<CharacterInput>() is { InteractPressed.Value: true, JumpPressed: true });
        Assert.False(_entity.Has<KinematicCart>());
        // The update created the missing SeatBusy. Id 7 is resolved through _netEntities, whereas
        // 9 keeps its number with a default entity.
        Assert.Equal(new NetEntity(7, _netEntities[7]), _entity.Get<SeatBusy>().Who.Value);
        Assert.Equal(new NetEntity(9, default), _entity.Get<SittingInPlace>().SeatPlace.Value);
        Assert.Equal("", Delta());
    }

    [Theory]
    [InlineData("02000000  03000000 01  04000000 01 01 0700")]
    [InlineData("02000000  03000000 01")]
    [InlineData("02000000  03000000 01  06000000 01")]
    [InlineData("02000000  03000000 01  04000000 00")]
    [InlineData("02000000  03000000 01  04000000 04")]
    [InlineData("FFFFFF7F  03000000 01")]
    [InlineData("03000000  03000000 01  04000000 01 01 07000000  03000000 03")]
    public void NoneOfAMalformedDeltaIsApplied(string delta)
    {
        // The cases are a value cut to two bytes, a count of 2 with one component, an index past
        // the last, the operations 0 and 4, a count of 2147483647, and one index twice. Each
        // begins with a valid add of KinematicCart, so applying entries while reading would leave
        // a trace.
        Assert.True(Record.Exception(() => Apply(delta)) is InvalidDataException or EndOfStreamException);

        Assert.False(_entity.Has<KinematicCart>() || _entity.Has<SeatBusy>());
        Assert.Empty(_known);
    }

    // Client 5 and entity 7 are the sender's; the names are heard as the delta would leave its components.
    [Theory]
    [InlineData("01000000  01000000 01 01 05000000", "client 5", true)]
    [InlineData("01000000  01000000 01 00", "client 0", false)]
    [InlineData("01000000  02000000 02 01 06000000", "client 6", false)]
    [InlineData("02000000  03000000 01  04000000 02 00", "entity 7", true)]
    [InlineData("01000000  05000000 01 01 09000000", "entity 9", false)]
    [InlineData("02000000  00000000 02 01 01  05000000 01 00", "entity 0", false)]
    [InlineData("02000000  03000000 01  04000000 03", "", true)]
    public void AClientsDeltaIsAppliedOnlyWhenAllThatItNamesIsTheSenders(string delta, string heard, bool isApplied)
    {
        // With Who at 7, an update with flag 00 is judged by the value it leaves in place and
        // heard as entity 7. An add with flag 00 leaves the default, so client 0 or entity 0 is
        // heard and refused, and a removal names nobody.
        _entity.Add(new SeatBusy { Who = new(new NetEntity(7, default)) });
        // The component was added without the serializer, so its index is recorded by hand.
        _known.Add(NetworkSerialization.ComponentIndex.SeatBusy);
        var names = new SenderNames();

        var applied = _serializer.DeserializeEntity(
            _entity, new BinaryReader(new MemoryStream(Hex.Bytes(delta))), _known, _netEntities, names);

        Assert.Equal(heard, string.Join(", ", names.Heard));
        Assert.Equal(isApplied, applied);
        // An accepted case leaves one of three marks: NetClient, KinematicCart or a missing
        // SeatBusy. None is there beforehand, so a refused delta must show none.
        Assert.Equal(isApplied, _entity.Has<NetClient>() || _entity.Has<KinematicCart>() || !_entity.Has<SeatBusy>());
        Assert.False(_entity.Has<SpawnedForClient>() || _entity.Has<SittingInPlace>() || _entity.Has<CharacterInput>());
    }

    private string Delta(bool forSpawn = false, bool keep = false)
    {
        var stream = new MemoryStream();
        _serializer.SerializeEntity(_entity, new BinaryWriter(stream), _known, forSpawn, keep);
        return Convert.ToHexString(stream.ToArray());
    }

    private void Apply(string hex) => _serializer.DeserializeEntity(
        _entity, new BinaryReader(new MemoryStream(Hex.Bytes(hex))), _known, _netEntities);
}

/// <summary>Takes client 5 and entity 7 as the sender's, and notes what it is asked about.</summary>
internal sealed class SenderNames : Features.Framework.Network.Sync.IDeltaNames
{
    public List<string> Heard { get; } = [];

    public bool Client(int clientId)
    {
        Heard.Add($"client {clientId}");
        return clientId == 5;
    }

    public bool Entity(int netId)
    {
        Heard.Add($"entity {netId}");
        return netId == 7;
    }
}

internal static class Hex
{
    /// <summary>
    /// Only spaces are stripped; an odd number of digits or another character makes the conversion
    /// throw FormatException.
    /// </summary>
    public static byte[] Bytes(string spaced) => Convert.FromHexString(spaced.Replace(" ", ""));
}
