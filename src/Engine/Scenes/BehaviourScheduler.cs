/*
 * Runs the start, physics step, update and late update callbacks of running behaviours. Schedule
 * is called when a behaviour begins to run and lists it in one roster for each of these that its
 * type overrides. Every phase first works off the start roster, then runs its own. A behaviour
 * that stops stays listed until that roster's next run drops it.
 */
namespace Trundle.Engine.Scenes;

using System.Collections.Concurrent;
using System.Reflection;

[Flags]
internal enum BehaviourCallback
{
    None = 0,
    Wake = 1,
    Enabled = 2,
    Start = 4,
    PhysicsStep = 8,
    Update = 16,
    LateUpdate = 32,
    Disabled = 64,
    Destroyed = 128,
}

/// <summary>Calls the per-frame callbacks of running behaviours. One that overrides none costs nothing.</summary>
internal sealed class BehaviourScheduler
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallback> Overridden = new();

    private readonly Roster _start = new(BehaviourCallback.Start);
    private readonly Roster _physicsStep = new(BehaviourCallback.PhysicsStep);
    private readonly Roster _update = new(BehaviourCallback.Update);
    private readonly Roster _lateUpdate = new(BehaviourCallback.LateUpdate);

    public void Schedule(SceneBehaviour behaviour)
    {
        var wanted = Overridden.GetOrAdd(behaviour.GetType(), FindOverridden);
        _start.Enrol(behaviour, wanted);
        _physicsStep.Enrol(behaviour, wanted);
        _update.Enrol(behaviour, wanted);
        _lateUpdate.Enrol(behaviour, wanted);
    }

    public void StartNew()
    {
        // An OnStart may enable further behaviours, which join behind the current run; the loop
        // starts them too before this returns.
        while (_start.Count > 0)
            _start.Run();
    }

    public void PhysicsStep() => RunStarted(_physicsStep);

    public void Update() => RunStarted(_update);

    public void LateUpdate() => RunStarted(_lateUpdate);

    /// <summary>
    /// Callbacks are matched by name, so each member needs a method called On plus its name.
    /// Overriding OnStart and OnUpdate gives 4 | 16 = 20.
    /// </summary>
    private static BehaviourCallback FindOverridden(Type type) => Enum.GetValues<BehaviourCallback>()
        .Where(callback => type.GetMethod($"On{callback}", BindingFlags.Instance | BindingFlags.NonPublic, [])
            is { } method && method.DeclaringType != typeof(SceneBehaviour))
        .Aggregate(BehaviourCallback.None, (all, callback) => all | callback);

    private void RunStarted(Roster roster)
    {
        StartNew();
        roster.Run();
    }

    private sealed class Roster(BehaviourCallback callback)
    {
        private readonly List<SceneBehaviour> _members = [];

        public int Count => _members.Count;

        public void Enrol(SceneBehaviour behaviour, BehaviourCallback wanted)
        {
            // The Scheduled bit means "still listed here", so a behaviour switched off and on
            // between two runs is not listed twice.
            if ((wanted & ~behaviour.Scheduled & callback) == 0 || IsDone(behaviour))
                return;

            behaviour.Scheduled |= callback;
            _members.Add(behaviour);
        }

        /// <summary>Those who stopped running leave here; those who join meanwhile wait for the next run.</summary>
        public void Run()
        {
            var due = _members.Count;
            var kept = 0;
            for (var i = 0; i < due; i++)
            {
                var behaviour = _members[i];
                if (behaviour.IsRunning)
                    behaviour.Invoke(callback);

                if (behaviour.IsRunning && !IsDone(behaviour))
                    _members[kept++] = behaviour;
                else
                    behaviour.Scheduled &= ~callback;
            }

            // If B of A, B, C has stopped and D joined meanwhile, due is 3 and kept is 2: removing
            // one entry at index 2 leaves A, C, D.
            _members.RemoveRange(kept, due - kept);
        }

        /// <summary>
        /// HasStarted is set before OnStart runs, so a start that throws is not repeated.
        /// </summary>
        private bool IsDone(SceneBehaviour behaviour) => callback == BehaviourCallback.Start && behaviour.HasStarted;
    }
}
