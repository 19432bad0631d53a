/*
 * Runs three steps in each tick: it extends the trail of each master, frees pets whose master no
 * longer has a PetMaster, and gives the unbound pets to the first master found. PetMoveSystem then
 * follows the trail and the numbers written here, and SpawnPetSystem reads PetsCount, which grows
 * only when a pet is bound. With no master present, unbound pets wait.
 */
namespace Features.Gameplay.Pets;

using Features.Framework.Core;
using Trundle.Engine.Characters;

/// <summary>Records the masters' trails, and keeps every pet bound to a living master.</summary>
public sealed class PetSystem : UpdateSystem
{
    /// <summary>
    /// Compared with a squared distance, so a new point needs a step of more than about 0.71 m.
    /// </summary>
    private const float TrailStepSquared = 0.5f;
    /// <summary>
    /// With steps of at least 0.71 m, a full trail covers about 140 m, enough for some 90 pets at
    /// the file's spacing.
    /// </summary>
    private const int MostTrailPoints = 200;

    private Query _masters = null!;
    private Query _bound = null!;
    private Query _unbound = null!;
    private Store<PetMaster> _master = null!;
    private Store<PetWithMaster> _bonds = null!;
    private Store<SceneObjectComp> _objects = null!;

    public override void OnSystemSetup()
    {
        _masters = World.Query().With<PetMaster>().With<SceneObjectComp>().Build();
        _bound = World.Query().With<PetWithMaster>().Build();
        _unbound = World.Query().With<Pet>().With<SceneObjectComp>().Without<PetWithMaster>().Build();
        _master = World.Store<PetMaster>();
        _bonds = World.Store<PetWithMaster>();
        _objects = World.Store<SceneObjectComp>();
    }

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var master in _masters)
            Record(_master.Get(master).Positions ??= [], _objects.Get(master).Transform.Position);

        foreach (var pet in _bound)
        {
            if (!_master.Has(_bonds.Get(pet).Master))
                Unbind(pet);
        }

        if (!_masters.TryFirst(out var first))
            return;

        foreach (var pet in _unbound)
            Bind(pet, first);
    }

    private static void Record(List<PositionData> trail, Vector3 position)
    {
        // The first point has no predecessor, so its distance is 0. Small movements add nothing,
        // and a master who stands still does not push the old points out.
        if (trail.Count == 0)
            trail.Add(new PositionData(position, 0));
        else if (Vector3.DistanceSquared(position, trail[^1].Position) > TrailStepSquared)
            trail.Add(new PositionData(position, Vector3.Distance(position, trail[^1].Position)));

        // At most one point is added in a call, so removing one is enough to keep the limit.
        if (trail.Count > MostTrailPoints)
            trail.RemoveAt(0);
    }

    private void Unbind(Entity pet)
    {
        // PetMoveSystem steers only bound pets, so the last direction would stay in force. The
        // motor is reached through the bond, so this has to come before the removal.
        _bonds.Get(pet).Character.SetMovementDirection(Vector3.Zero);
        _bonds.Remove(pet);
        pet.Add<StrayPet>();
    }

    private void Bind(Entity pet, Entity master)
    {
        var motor = _objects.Get(pet).SceneObject.Get<CharacterMotor>();
        // The number is the count before the increase: the third pet gets number 2 and leaves the
        // count at 3.
        var number = _master.Get(master).PetsCount++;
        _bonds.Add(pet, new PetWithMaster
        {
            Master = master,
            Number = number,
            Rigidbody = motor.Body,
            Character = motor,
            JumpTimes = [],
        });
        // Only a stray is moved. A newly spawned pet stays where SpawnPetSystem placed it.
        if (!pet.Remove<StrayPet>())
            return;

        // It may have followed its old master over the edge.
        var leader = _objects.Get(master).Transform;
        // Each pet gets its own spot straight behind the leader, so strays bound together do not
        // land in one another: number 0 at 1.5 m, number 2 at 4.5 m.
        motor.PutDown(leader.Position - leader.Forward * (PetMaster.Spacing * (number + 1)), leader.Rotation);
    }
}
