namespace Trundle.Engine.Physics.Simulation;

using Trundle.Engine.Physics.Geometry;

/// <summary>Picks the few contacts that hold a shape as well as all of them would.</summary>
internal static class Manifold
{
    public const int MaxContacts = 4;

    /// <summary>The metres of spread that a contact must add for each metre that it is from touching.</summary>
    private const float GapPenalty = 6;

    /// <summary>Contacts nearer to each other than this, in metres, are one.</summary>
    private const float MinSpread = 0.02f;

    /// <summary>A small number that contacts with about the same normal share.</summary>
    public static int DirectionCode(Vector3 normal)
    {
        var cell = Vector3.Round(normal * 2) + new Vector3(2);
        return (int)(cell.X + 5 * cell.Y + 25 * cell.Z);
    }

    /// <summary>Moves the deepest contact and those that spread furthest to the front, and gives them.</summary>
    public static Span<Contact> Reduce(Span<Contact> contacts)
    {
        for (var i = 1; i < contacts.Length; i++)
        {
            if (contacts[i].Gap < contacts[0].Gap)
                (contacts[0], contacts[i]) = (contacts[i], contacts[0]);
        }
        var count = 1;
        while (count < MaxContacts && FindFurthest(contacts, count) is var next and >= 0)
        {
            (contacts[count], contacts[next]) = (contacts[next], contacts[count]);
            count++;
        }
        return contacts[..count];
    }

    private static int FindFurthest(Span<Contact> contacts, int chosen)
    {
        var furthest = -1;
        var bestScore = float.MinValue;
        for (var i = chosen; i < contacts.Length; i++)
        {
            var spread = DistanceFromChosen(contacts[..chosen], contacts[i].Point);
            var score = spread - GapPenalty * contacts[i].Gap;
            if (spread > MinSpread && score > bestScore)
                (furthest, bestScore) = (i, score);
        }
        return furthest;
    }

    private static float DistanceFromChosen(Span<Contact> chosen, Vector3 point)
    {
        if (chosen.Length == 3 && Convex.TryTriangle(chosen[0].Point, chosen[1].Point, chosen[2].Point, out var area))
            return area.OffsetTo(point).Length();
        return Convex.Capsule(chosen[0].Point, chosen[^1].Point, 0).OffsetTo(point).Length();
    }
}
