/*
 * Sets up the pets: it adds their state to the core state, and registers the two requests and the
 * four systems before the base class initializes.
 */
namespace Features.Gameplay.Pets;

using Autofac;
using Features.Framework;
using Features.Framework.States;
using Features.Gameplay.Pets.Kill;
using Features.Gameplay.Pets.Spawn;

public sealed class PetsFeature : BasicUpdateFeature
{
    public PetsFeature(ILifetimeScope resolver, CoreState coreState, PetsState state)
        : base(resolver) => coreState.Add(state);

    protected override void Initialize()
    {
        RegisterRequest<SpawnPetRequest>();
        RegisterRequest<KillPetsRequest>();
        Systems.AddRange(typeof(PetSystem), typeof(PetMoveSystem), typeof(SpawnPetSystem), typeof(KillPetsSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<PetsFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // One shared instance, so that a limit set through the core state is the one
            // SpawnPetSystem checks.
            builder.RegisterType<PetsState>().SingleInstance();
        }
    }
}
