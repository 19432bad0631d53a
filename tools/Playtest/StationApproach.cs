namespace Trundle.Playtest;

using Features._TheGame.Carts;
using Features._TheGame.DistanceKeyTrigger;
using Trundle.Engine.Rendering;

/// <summary>
/// Walks out from a station's spawn point and back along a bearing, a short step at a time, with the pad's stick held
/// lightly so that each step ends where it is meant to. At each step it stands still and looks at what the player is
/// offered.
/// </summary>
public sealed class StationApproach(GameDriver game, string station)
{
    /// <summary>How far one step goes, in metres.</summary>
    public const float StepMetres = 0.25f;

    /// <summary>How far the stick is pushed: slow enough to stop within a centimetre or two.</summary>
    private const float StickShare = 0.2f;

    /// <summary>A step that ends this near its mark, in metres, has arrived.</summary>
    private const float ArrivalMetres = 0.03f;

    private const float SettleSeconds = 0.25f;

    private readonly SceneObject _point = game.Find(station);

    public Entity Trigger => _point.Get<CartSpawnTriggerProvider>().Entity;

    public float Reach => Trigger.Get<DistanceKeyTrigger>().radius;

    public Vector3 Centre => _point.Transform.Position;

    /// <summary>A bearing in the station's own axes: +X is the right-hand platform, +Z the way carts set off.</summary>
    public Vector3 Way(float right, float forward) =>
        _point.Transform.Rotation.Rotate(new Vector3(right, 0, forward)).Horizontal().Normalized();

    /// <summary>The player's distance from the spawn point along the ground, as the pad shows it.</summary>
    public float Distance => game.DistanceTo(Centre);

    public bool IsPromptShown => game.Widgets($"{station}/Prompt").Any();

    public bool IsHintShown => game.Widgets($"{station}/StepHint").Any();

    public bool IsPadLit => _point.FindChild("Pad Lit") is { IsActiveInHierarchy: true };

    /// <summary>As drawn, in metres.</summary>
    public float PadRadius => _point.FindChild("Pad Lit")!.Get<MeshRenderer>().Mesh!.Bounds.Size.X / 2;

    /// <summary>
    /// Steps of the walk out to a distance and back, with a look at each. They fall on the reach's edge, so that one
    /// step lies just out of reach and another half a metre out.
    /// </summary>
    public void WalkOutAndBack(Vector3 way, float outTo, Action<int> atEachStep)
    {
        var first = Reach % StepMetres;
        var steps = (int)MathF.Round((outTo - first) / StepMetres);
        var step = 0;
        for (var i = 0; i <= steps; i++)
            StandAt(first + i * StepMetres);
        for (var i = steps - 1; i >= 0; i--)
            StandAt(first + i * StepMetres);

        void StandAt(float metres)
        {
            StepTo(Centre + way * metres);
            atEachStep(step++);
        }
    }

    /// <summary>Walks in a straight line to a place, slowly, and stands until the character is still.</summary>
    public void StepTo(Vector3 place)
    {
        var hasArrived = game.TryWaitUntil(
            () =>
            {
                var rest = (place - game.PlayerPosition).Horizontal();
                if (rest.Length() <= ArrivalMetres)
                    return true;

                var yaw = game.Camera.Orbit.Horizontal.Value;
                var way = Rotations.Yaw(-yaw).Rotate(rest).Normalized() * StickShare;
                game.Input.LeftStick.Set(new Vector2(way.X, way.Z));
                return false;
            },
            timeoutSeconds: 10);
        game.Input.LeftStick.Set(Vector2.Zero);
        Expect.That(hasArrived, $"the player steps to {place}; they are at {game.PlayerPosition}");
        game.Wait(SettleSeconds);
    }
}
