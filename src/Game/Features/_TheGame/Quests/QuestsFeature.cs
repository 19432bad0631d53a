/*
 * Wires up the quests: the constructor prepares the configuration and joins both states to the
 * core state, Initialize adds the finish event and the systems, and the installer registers the
 * states.
 */
namespace Features._TheGame.Quests;

using Autofac;
using Features._TheGame.Quests.Data;
using Features._TheGame.Quests.TimerTrigger;
using Features.Framework;
using Features.Framework.States;

public sealed class QuestsFeature : BasicUpdateFeature
{
    public QuestsFeature(
        ILifetimeScope resolver,
        QuestsConfig config,
        CoreState coreState,
        QuestsState quests,
        TimerTriggerState timers)
        : base(resolver)
    {
        // Fills ConfigsById, without which QuestRewardSystem would find no quest to pay.
        config.Init();
        coreState.Add(quests);
        coreState.Add(timers);
    }

    protected override void Initialize()
    {
        RegisterEvent<TimerTriggerFinishedEvent>();
        // Listed along the data's path: quests are created, a timer finishes, the quest is judged,
        // the reward is paid.
        Systems.AddRange(
            typeof(InitQuestsSystem),
            typeof(TimerTriggerSystem),
            typeof(TimerQuestSystem),
            typeof(QuestRewardSystem));
        base.Initialize();
    }

    public sealed class Installer : BasicFeatureInstaller<QuestsFeature>
    {
        public override void Install(ContainerBuilder builder)
        {
            base.Install(builder);
            // Single instances, so that the systems change the same states that the constructor
            // gave to CoreState.
            builder.RegisterType<QuestsState>().SingleInstance();
            builder.RegisterType<TimerTriggerState>().SingleInstance();
        }
    }
}
