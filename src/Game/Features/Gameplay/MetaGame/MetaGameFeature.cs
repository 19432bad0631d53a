/*
 * Adds the sign-in and leaderboard systems to the feature and hands MetaGameState to CoreState.
 * The installer registers that state and the two providers as single instances. What
 * MetaGameConnectSystem puts into the providers is therefore seen by other classes that resolve
 * them from the same container.
 */
namespace Features.Gameplay.MetaGame;

using Autofac;
using Features.Framework;
using Features.Framework.Core;
using Features.Framework.States;
using Features.Gameplay.MetaGame.Leaderboards;
using Trundle.GameServer.Client;

/// <summary>The player's account on the game server, and the leaderboards.</summary>
public sealed class MetaGameFeature : BasicUpdateFeature
{
    public MetaGameFeature(ILifetimeScope resolver, CoreState coreState, MetaGameState state)
        : base(resolver) => coreState.Add(state);

    protected override void Initialize()
    {
        Systems.AddRange(typeof(MetaGameConnectSystem), typeof(LoadLeaderboardSystem), typeof(SendLeaderboardSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<MetaGameFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            builder.RegisterType<MetaGameState>().SingleInstance();
            // Holds no session until MetaGameConnectSystem has signed the player in, so a class
            // that resolves it early must expect that.
            builder.RegisterType<SimpleProvider<Session>>().SingleInstance();
            builder.RegisterType<SimpleProvider<GameServerClient>>().SingleInstance();
        }
    }
}
