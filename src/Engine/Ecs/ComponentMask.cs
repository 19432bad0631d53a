namespace Trundle.Engine.Ecs;

using System.Runtime.CompilerServices;

/// <summary>A set of component stores, by their ids.</summary>
[InlineArray(Words)]
internal struct ComponentMask
{
    public const int Capacity = Words * 64;

    private const int Words = 10;

    private ulong _word;

    public readonly bool IsEmpty => !((ReadOnlySpan<ulong>)this).ContainsAnyExcept(0UL);

    public readonly bool Contains(int id) => (this[id >> 6] & (1UL << id)) != 0;

    public void Add(int id) => this[id >> 6] |= 1UL << id;

    public void Remove(int id) => this[id >> 6] &= ~(1UL << id);

    /// <summary>Removes and gives the lowest id.</summary>
    public bool TryTake(out int id)
    {
        for (var word = 0; word < Words; word++)
        {
            if (this[word] == 0)
                continue;

            id = word * 64 + BitOperations.TrailingZeroCount(this[word]);
            Remove(id);
            return true;
        }

        id = 0;
        return false;
    }

    /// <summary>The ids that are in just one of the two sets.</summary>
    public readonly ComponentMask Difference(in ComponentMask other)
    {
        var result = this;
        for (var word = 0; word < Words; word++)
            result[word] ^= other[word];

        return result;
    }
}
