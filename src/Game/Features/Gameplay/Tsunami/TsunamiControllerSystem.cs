/*
 * Turns each controller's timer into requests for waves and hands every spawned wave its target.
 * SendWaves asks for a wave by creating two entities: a binding that holds the target and delay,
 * and a spawn request that points to the binding. Once the binding also carries a SpawnBind, the
 * tick copies its values into the spawned wave, sets that wave rising and removes the binding.
 * TsunamiWaveMoveSystem takes over from there.
 */
namespace Features.Gameplay.Tsunami;

using Features.Framework.Core;

/// <summary>Requests a tsunami's waves, and tells each one that appears where to go.</summary>
public sealed class TsunamiControllerSystem : UpdateSystem
{
    private const float RiseSeconds = 0.25f;

    /// <summary>The share of the way at which the second wave of the opening pair starts.</summary>
    private const float OpeningLead = 0.25f;

    private Query _controllers = null!;
    private Query _spawnedWaves = null!;
    private Store<TsunamiController> _controller = null!;
    private Store<TsunamiWave> _wave = null!;
    private Store<Bind> _bind = null!;
    private Store<SpawnBind> _spawnBind = null!;

    public override void OnSystemSetup()
    {
        _controllers = World.Query().With<TsunamiController>().Build();
        _spawnedWaves = World.Query().With<SpawnBind>().With<Bind>().Build();
        _controller = World.Store<TsunamiController>();
        _wave = World.Store<TsunamiWave>();
        _bind = World.Store<Bind>();
        _spawnBind = World.Store<SpawnBind>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var entity in _controllers)
            SendWaves(ref _controller.Get(entity), deltaTime);

        foreach (var binding in _spawnedWaves)
        {
            var wave = _spawnBind.Get(binding).SpawnedEntity;
            // A blueprint may spawn something without a TsunamiWave; it then gets no target, but
            // its binding is still removed.
            if (_wave.Has(wave))
                Raise(ref _wave.Get(wave), _bind.Get(binding));
            World.RemoveEntity(binding);
        }
    }

    private void SendWaves(ref TsunamiController controller, float deltaTime)
    {
        if (controller.WaveBlueprints is not { Length: > 0 } blueprints)
            return;

        // Runs down even in the tick of the opening pair, so a timer that starts at 0 adds a timed
        // wave to the pair at once.
        controller.SpawnTimer -= deltaTime;
        var start = controller.StartPoint.Position;
        if (!controller.BurstSpawned)
        {
            RequestWave(controller, blueprints[0], start);
            // With the start at x = 0 and the end at x = 100, this one begins at x = 25.
            RequestWave(controller, blueprints[0], Vector3.Lerp(start, controller.EndPoint.Position, OpeningLead));
            controller.BurstSpawned = true;
        }

        if (controller.SpawnTimer <= 0)
        {
            RequestWave(controller, blueprints[Runtime.Current.Random.Next(blueprints.Length)], start);
            // Set anew rather than added to, so at most one timed wave comes per tick and any
            // overshoot is dropped: a timer at -0.2 with 5 seconds between waves becomes 5, not
            // 4.8.
            controller.SpawnTimer = controller.TimeBetweenWaves;
        }
    }

    private void RequestWave(in TsunamiController controller, Blueprint blueprint, Vector3 position)
    {
        // The target and delay are read now, so a wave keeps the end point of the moment it was
        // requested.
        var binding = World.CreateEntity();
        _bind.Add(binding, new Bind
        {
            TargetPosition = controller.EndPoint.Position,
            DestroyDelay = controller.DestroyDelay,
        });
        World.CreateEntity(new SpawnBlueprintRequest
        {
            Blueprint = blueprint,
            Position = position,
            Rotation = controller.StartPoint.Rotation,
            Bind = true,
            BindEntity = binding,
        });
    }

    private static void Raise(ref TsunamiWave wave, in Bind bind)
    {
        wave.State = TsunamiWaveState.Rising;
        wave.TargetPosition = bind.TargetPosition;
        wave.DestroyDelay = bind.DestroyDelay;
        wave.RiseDuration = RiseSeconds;
        // Makes the move system work out the direction from where the body is when it first moves.
        wave.MoveDirectionSet = false;
    }

    /// <summary>On the bind entity of a requested wave.</summary>
    public struct Bind
    {
        public Vector3 TargetPosition;
        public float DestroyDelay;
    }
}
