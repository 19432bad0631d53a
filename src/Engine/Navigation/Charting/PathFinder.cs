/*
 * Finds a way over the grid with a best-first search, then reduces it to the few corners that a
 * walker needs. Find runs the search, lists the turns of the way it returns, and from each turn
 * skips to the farthest later one in plain sight. Each record of a visit points back to the one
 * before it by its index in a shared list, and each floor holds the index of its best record. Both
 * cells must exist and lie on one charted island.
 */
namespace Trundle.Engine.Navigation.Charting;

using System.Runtime.CompilerServices;

/// <summary>Searches between two cells of one island, and straightens the way that it finds.</summary>
internal sealed class PathFinder(CellGrid grid)
{
    /// <summary>Overrating the distance left visits far fewer cells, for a way that is a little longer.</summary>
    private const float Haste = 1.6f;

    /// <summary>
    /// The product of X and Z is 0 for the four steps along an axis and not for the four across a
    /// corner, which is how Expand tells them apart.
    /// </summary>
    private static readonly (int X, int Z)[] Steps =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    /// <summary>
    /// Holds indices into the visits, ordered by cost so far plus the weighted distance left.
    /// </summary>
    private readonly PriorityQueue<int, float> _open = new();
    private readonly List<Visit> _visits = [];
    private readonly List<(Cell Cell, bool StartsLink)> _turns = [];
    /// <summary>
    /// Goes up with each search, which makes the marks in all floors stale without touching them.
    /// The first search is 1, so a new floor's 0 never matches.
    /// </summary>
    private int _search;
    private Cell _goal;

    // Charting runs in a map's first seconds, before the runtime recompiles hot code: it is compiled in full at once.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find((Cell Cell, Vector3 Point) start, (Cell Cell, Vector3 Point) goal, NavigationPath path)
    {
        ListTurns(Search(start.Cell, goal.Cell));
        path.Add(new PathCorner(start.Point));
        for (var turn = 0; turn < _turns.Count - 1; turn = FarthestInSight(turn))
        {
            // The start point stands in for the first cell, unless a link leaves from there: then
            // its centre is needed to carry the mark. If start and goal share a cell, the loop
            // does not run and the path is just the two points.
            if (turn > 0 || _turns[turn].StartsLink)
                path.Add(new PathCorner(_turns[turn].Cell.Centre, _turns[turn].StartsLink));
        }

        path.Add(new PathCorner(goal.Point));
    }

    private static float Distance(Cell a, Cell b)
    {
        var (x, z) = (Math.Abs(a.X - b.X), Math.Abs(a.Z - b.Z));
        // The length in cells with diagonal steps: 5 by 2 is two diagonals and three straight
        // steps, 5 + 0.41 * 2 = 5.83.
        return Math.Max(x, z) + (MathF.Sqrt(2) - 1) * Math.Min(x, z);
    }

    private static (int X, int Z) StepBetween(Visit from, Visit to) =>
        (to.Cell.X - from.Cell.X, to.Cell.Z - from.Cell.Z);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Visit Search(Cell start, Cell goal)
    {
        (_search, _goal) = (_search + 1, goal);
        _open.Clear();
        _visits.Clear();
        Offer(new Visit(start, Previous: -1, Cost: 0, ByLink: false));
        while (true)
        {
            // The two are on one island, so the goal comes up before the queue runs dry.
            var index = _open.Dequeue();
            var visit = _visits[index];
            if (visit.Cell == goal)
                return visit;
            // A floor reached more cheaply is queued again, not moved, so an older entry may still
            // come up. It is passed over, as the floor no longer points to it.
            if (visit.Cell.Floor.Visit == index)
                Expand(visit, index);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Expand(Visit visit, int index)
    {
        var cell = visit.Cell;
        // A closed cell is not opened again, even if a cheaper way to it turns up later, which the
        // overrated distance makes possible.
        cell.Floor.Visit = Visit.Closed;
        foreach (var (x, z) in Steps)
        {
            var next = x * z == 0 ? grid.Beside(cell, x, z) : grid.Diagonal(cell, x, z);
            if (next.Exists)
                Offer(new Visit(next, index, visit.Cost + (x * z == 0 ? 1 : MathF.Sqrt(2)), ByLink: false));
        }

        if (!cell.Floor.HasLink)
            return;

        foreach (var (from, to) in grid.Links)
        {
            if (from == cell)
                Offer(new Visit(to, index, visit.Cost + Distance(from, to), ByLink: true));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Offer(Visit visit)
    {
        ref var floor = ref visit.Cell.Floor;
        // The search number has to be compared first, since an index left by an earlier search
        // means nothing in the present list.
        if (floor.Search == _search && (floor.Visit == Visit.Closed || _visits[floor.Visit].Cost <= visit.Cost))
            return;

        (floor.Search, floor.Visit) = (_search, _visits.Count);
        // The count is the index that the visit gets on the next line.
        _open.Enqueue(_visits.Count, visit.Cost + Haste * Distance(visit.Cell, _goal));
        _visits.Add(visit);
    }

    /// <summary>Lists the ends of the way and of each link, and the cells at which it changes direction.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ListTurns(Visit last)
    {
        _turns.Clear();
        _turns.Add((last.Cell, false));
        for (var next = last; next.Previous >= 0; next = _visits[next.Previous])
        {
            // Walks back from the goal. For steps east, east and north through A, B, C and D it
            // adds D, C and A, and leaves out B. The mark for a link goes on the cell it leaves,
            // though the record of it is in the cell it reaches.
            var visit = _visits[next.Previous];
            var goesStraightOn = visit.Previous >= 0 && !visit.ByLink && !next.ByLink
                && StepBetween(_visits[visit.Previous], visit) == StepBetween(visit, next);
            if (!goesStraightOn)
                _turns.Add((visit.Cell, next.ByLink));
        }

        _turns.Reverse();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FarthestInSight(int turn)
    {
        // Looks no farther than the next link's start, which must stay a corner. If the turn
        // itself starts a link, the answer is the link's other end. The next turn is taken
        // untested because the search has walked there, and this also makes the loop in Find
        // advance.
        var last = turn;
        while (last < _turns.Count - 1 && !_turns[last].StartsLink)
            last++;
        while (last > turn + 1 && !grid.IsStraightWay(_turns[turn].Cell, _turns[last].Cell))
            last--;
        return Math.Max(last, turn + 1);
    }

    /// <summary>
    /// Previous is -1 for the start, which ends the walk back; Closed has the same value but is
    /// only stored in a floor.
    /// </summary>
    private readonly record struct Visit(Cell Cell, int Previous, float Cost, bool ByLink)
    {
        public const int Closed = -1;
    }
}
