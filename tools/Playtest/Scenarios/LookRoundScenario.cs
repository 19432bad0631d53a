namespace Trundle.Playtest.Scenarios;

using Features._TheGame.RailsMaps;
using Features.Framework.Physics;
using Trundle.Content.Maps.Valley;
using Trundle.Content.Maps.Valley.MainLine;
using Trundle.Engine.Input;
using Trundle.Engine.Physics;

/// <summary>
/// Where a newcomer stands in the lobby with no idea of the way on (at the end of the tutorial's ride, and back at
/// each lobby respawn point), they look round: a Station sign faces them in one of the views, near enough to read,
/// and the signs from there lead on foot to the main line's station.
/// </summary>
public sealed class LookRoundScenario : Scenario
{
    /// <summary>The camera turns right by this much between two views, a full turn in all.</summary>
    private const float TurnDegrees = 45;

    private const float SettleSeconds = 0.6f;

    /// <summary>Farther off than this a board's word is too small to read.</summary>
    private const float ReadingMetres = 24;

    /// <summary>A board seen more edge-on than this reads as a plank.</summary>
    private const float MostSlantDegrees = 60;

    /// <summary>Of the screen's half-size from its middle: a board outside is at the edge of the view.</summary>
    private const float InViewShare = 0.85f;

    /// <summary>
    /// Half a board's width, and room for the camera behind a walker: one who walks on along a sign's arrow, past
    /// the next sign, passes its post by at least this many metres.
    /// </summary>
    private const float PastABoardMetres = 2.3f;

    private static readonly LayerMask Solids =
        LayerMask.Of(GameLayers.Default, GameLayers.Ground, GameLayers.Rails, GameLayers.Obstacle);

    public override string Name => "look-round";

    protected override void Play(GameDriver game)
    {
        game.Start();
        ExpectWaysClearOfTheBoards(game);
        var newcomer = new Newcomer(game);
        newcomer.FinishTheTutorial();
        game.Wait(1);
        LookRoundAndGo(game, newcomer, "ride-end");

        game.Respawn();
        LookRoundAndGo(game, newcomer, "lobby-respawn");

        game.Respawn();
        GoToThisMap(game);
        LookRoundAndGo(game, newcomer, "go-to-map");

        game.Respawn();
        var former = game.Player;
        game.Press(Key.F1);
        game.Click("Console/NextCheckPoint");
        game.Press(Key.F1);
        game.WaitUntil(() => game.Player != former, "the console moves the player on to the lookout");
        game.WaitForPlayer();
        game.EnterPortal("LobbyPortal");
        Expect.That(game.DistanceTo(game.PlaceOf("LobbyArrival")) < 1, "the lookout's portal leads to the lobby");
        LookRoundAndGo(game, newcomer, "lobby-arrival");
    }

    private static void ExpectWaysClearOfTheBoards(GameDriver game)
    {
        var signs = game.Runtime.Scenes.AllObjects.Where(each => each.Name == WayToTown.Sign)
            .Select(sign => sign.Transform).ToArray();
        foreach (var (sign, other) in signs.SelectMany(sign => signs.Where(other => other != sign), (a, b) => (a, b)))
        {
            var way = sign.Forward.Horizontal().Normalized();
            var offset = (other.Position - sign.Position).Horizontal();
            var aside = MathF.Abs(offset.X * way.Z - offset.Z * way.X);
            Expect.That(
                Vector3.Dot(offset, way) <= 0 || aside >= PastABoardMetres,
                $"the way from the sign at {sign.Position} passes the post at {other.Position} {aside:0.0} m off, "
                + $"not {PastABoardMetres} m");
        }
    }

    private static void GoToThisMap(GameDriver game)
    {
        var map = game.Resolve<MapsConfig>().maps.Single(each => each.sceneName == game.Runtime.Scenes.Active.Name);
        var former = game.Player;
        game.OpenMenu("Maps");
        game.ClickTile(map.mapName);
        game.Click("GoButton");
        game.WaitUntil(() => !former.IsAlive, $"the maps menu takes the player back into {map.id}");
        game.WaitForPlayer();
    }

    /// <summary>Looks round from where the player stands, then follows the signs to the main line's cart.</summary>
    private static void LookRoundAndGo(GameDriver game, Newcomer newcomer, string spot)
    {
        var from = game.PlayerPosition;
        var seen = new List<string>();
        for (var turn = 0; turn * TurnDegrees < 360; turn++)
        {
            if (turn > 0)
                game.Orbit(TurnDegrees);
            game.Wait(SettleSeconds);
            var bearing = turn * TurnDegrees;
            game.Screenshot($"{spot}-{bearing:000}");
            seen.AddRange(ReadableSigns(game).Select(sign => $"{bearing:0} degrees: {sign}"));
        }

        Console.WriteLine($"  {spot} at {from:0.#}: {(seen.Count == 0 ? "no sign" : string.Join("; ", seen))}");
        Expect.That(seen.Count > 0, $"a Station sign faces the camera as the player looks round at the {spot}");

        newcomer.FollowTheSigns(WayToTown.Sign, CastleLine.Station);
        game.Screenshot($"{spot}-station");
    }

    /// <summary>The Station signs that face the camera, in view, near, and hidden by nothing solid.</summary>
    private static IEnumerable<string> ReadableSigns(GameDriver game)
    {
        var camera = game.Camera;
        var lens = camera.Transform;
        var halfHeightTangent = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2);
        var halfWidthTangent = halfHeightTangent * game.Launch.Size.X / game.Launch.Size.Y;
        var faces = game.Runtime.Scenes.AllObjects.Where(each => each.Name == WayToTown.Sign)
            .SelectMany(sign => Faces(sign.Transform).Select(face => (Sign: sign.Transform, Face: face)));
        foreach (var (sign, face) in faces)
        {
            var centre = face.Position;
            var seen = lens.InverseTransformPoint(centre);
            var (x, y) = (seen.X / (seen.Z * halfWidthTangent), seen.Y / (seen.Z * halfHeightTangent));
            var toLens = lens.Position - centre;
            var distance = toLens.Length();
            var slant = float.RadiansToDegrees(MathF.Acos(Vector3.Dot(toLens / distance, -face.Forward)));
            if (seen.Z <= 0 || MathF.Abs(x) > InViewShare || MathF.Abs(y) > InViewShare || distance > ReadingMetres
                || slant > MostSlantDegrees)
                continue;
            if (game.Runtime.Physics.Raycast(lens.Position, -toLens / distance, distance - 0.5f, out _, Solids))
                continue;

            yield return FormattableString.Invariant($"the sign at {sign.Position:0.#}, {distance:0.#} m off, ")
                + FormattableString.Invariant($"{slant:0} degrees aslant");
        }
    }

    private static IEnumerable<Transform> Faces(Transform of) => of.Children.SelectMany(
        child => child.Object.Name == "Face" ? [child] : Faces(child));
}
