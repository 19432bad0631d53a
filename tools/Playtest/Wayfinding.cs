namespace Trundle.Playtest;

using Trundle.Engine.Navigation;

/// <summary>Getting somewhere on foot as one who knows the way would: by the map's navigation mesh.</summary>
public static class Wayfinding
{
    /// <summary>A map's mesh is charted over its first seconds, round each place that a walker is.</summary>
    private const float ChartingSeconds = 20;

    private const float MostMetresOffMesh = 2;

    /// <summary>One who stands on rails, where no way is charted, steps off them first.</summary>
    private const float StepOffMetres = 6;
    private const float CornerReach = 0.6f;
    private const float SpareSeconds = 3;
    private const float LookAheadMetres = 2;
    private const float TurnSeconds = 1;

    extension(GameDriver game)
    {
        /// <summary>
        /// The corners of a way on foot from the player to the walkable point nearest the place, within some metres
        /// of it; null if the map knows of none.
        /// </summary>
        public IReadOnlyList<PathCorner>? PlanWalk(Vector3 place, float within = MostMetresOffMesh)
        {
            if (game.Runtime.Navigation is not { } mesh || !game.Player.IsAlive)
                return null;

            var walker = game.Player;
            var start = default(Vector3);
            var isCharted = game.TryWaitUntil(
                () => game.Player != walker || (mesh.Chart(game.PlayerPosition)
                    && mesh.TryFindNearest(game.PlayerPosition, StepOffMetres, out start) && mesh.Chart(start)
                    && mesh.Chart(place)),
                ChartingSeconds);
            var path = new NavigationPath();
            return isCharted && game.Player == walker
                && mesh.TryFindNearest(place, within, out var goal)
                && mesh.FindPath(start, goal, path)
                    ? [new PathCorner(start), .. path.Corners]
                    : null;
        }

        /// <summary>
        /// Walks from corner to corner, and jumps where the way crosses a gap, until the condition holds or the end
        /// is reached. Tells whether the walker got there on foot in time, still the same character.
        /// </summary>
        /// <param name="isThere">Ends the walk early.</param>
        public bool TryWalkAlong(IReadOnlyList<PathCorner> corners, Func<bool> isThere)
        {
            var walker = game.Player;
            var isOnFoot = () => game.Player == walker && walker.IsAlive && game.Cart.IsEmpty && !game.IsTumbling;
            var isAtTheEnd = false;
            for (var next = 0; next < corners.Count && isOnFoot() && !isThere(); next++)
            {
                var corner = corners[next].Position;
                var seconds = SpareSeconds + 2 * game.DistanceTo(corner) / game.PlayerMotor.MaxWalkSpeed;
                // The keys steer eight ways only: the camera is turned, as a player would, to walk straight there.
                if (game.DistanceTo(corner) > LookAheadMetres)
                    game.TryOrbit(Scalar.DeltaAngle(game.Camera.Orbit.Horizontal.Value, Heading(corner)), TurnSeconds);
                if (next > 0 && corners[next - 1].StartsLink)
                {
                    game.SteerToward(corner);
                    game.Jump();
                }

                var hasArrived = game.TryWaitUntil(
                    () =>
                    {
                        if (!isOnFoot() || isThere() || game.DistanceTo(corner) <= CornerReach)
                            return true;

                        game.SteerToward(corner);
                        return false;
                    },
                    seconds);
                if (!hasArrived)
                    break;
                isAtTheEnd = next == corners.Count - 1;
            }

            game.StopWalking();
            return isOnFoot() && (isAtTheEnd || isThere());

            float Heading(Vector3 place) =>
                Rotations.LookRotation((place - game.PlayerPosition).Horizontal()).ToEuler().Y;
        }
    }
}
