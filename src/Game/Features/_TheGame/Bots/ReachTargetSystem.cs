/*
 * Turns the path of a bot's navigation agent into character input for as long as the bot has
 * ReachTargetState. The first tick on the ground sets the agent off; later ticks turn the look to
 * the agent's steering target and push forward. An off-mesh link is crossed by a jump whose stages
 * are kept in the state: TakeOff waits and presses, then Land watches the bot leave the ground and
 * come down again before it lets the agent go on.
 */
namespace Features._TheGame.Bots;

using Features._TheGame.NavAgents;
using Features.Gameplay.Character;
using Trundle.Engine.Characters;
using Trundle.Engine.Navigation;

/// <summary>Walks a bot after its navigation agent, and jumps where the agent comes to an off-mesh link.</summary>
public sealed class ReachTargetSystem : UpdateSystem
{
    private const float JumpDelaySeconds = 0.1f;

    /// <summary>In the air, a bot stops pushing when it is this many metres from being over its target.</summary>
    private const float OverTargetMetres = 0.3f;

    private Query _bots = null!;

    public override void OnSystemSetup() => _bots = World.Query()
        .With<Bot>()
        .With<CharacterInput>()
        .With<NavAgent>()
        .With<ReachTargetState>()
        .With<Character>()
        .Build();

    public override void OnSystemTick(float deltaTime)
    {
        foreach (var bot in _bots)
            Walk(bot, ref bot.Get<ReachTargetState>(), deltaTime);
    }

    private static void Walk(Entity bot, ref ReachTargetState state, float deltaTime)
    {
        var (agent, motor) = (bot.Get<NavAgent>().Agent, bot.Get<Character>().character);
        state.Tick++;
        // SetOff warps the agent to where the bot is, so a bot that starts in mid-air first has to
        // come down.
        if (!state.Target.IsAlive || (!state.Initialized && !motor.IsGrounded))
            return;

        if (!state.Initialized)
            SetOff(agent, motor, bot.Position, state.Target.Position);
        state.Initialized = true;

        ref var input = ref bot.Get<CharacterInput>();
        // Releases the jump one tick after TakeOff pressed it: pressed on tick 40, released on 41.
        // It stands before the path test, so that a path that is not complete cannot leave the
        // jump held.
        if (state.Tick == state.JumpOnTick + 1)
            (input.JumpPressed, input.JumpReleased) = (false, true);

        // The bot walks by its input; the agent only plans the way and must not move it as well.
        agent.MovesObject = false;
        if (agent.PathStatus != PathStatus.Complete)
            return;

        var toTarget = agent.SteeringTarget - bot.Position;
        // In the air, or right at the steering target where there is no direction to take, the
        // last look is kept.
        if (motor.IsGrounded && toTarget.Normalized() != Vector3.Zero)
            input.LookDirection = toTarget.Normalized();

        TakeOff(ref state, ref input, agent, deltaTime);
        Land(ref state, agent, motor.IsGrounded, bot.Position);

        var isOverTarget = !motor.IsGrounded && toTarget.Horizontal().Length() < OverTargetMetres;
        input.Move = agent.IsStopped || isOverTarget ? Vector2.Zero : Vector2.UnitY;
    }

    /// <summary>
    /// Gives the agent the motor's own walking limits, so that its pace suits the bot. It is placed
    /// at the bot, and any earlier path dropped, before it gets its destination, as the new path
    /// has to start there.
    /// </summary>
    private static void SetOff(NavigationAgent agent, CharacterMotor motor, Vector3 position, Vector3 destination)
    {
        agent.Speed = motor.MaxWalkSpeed;
        agent.Acceleration = motor.MaxAcceleration;
        agent.Enabled = true;
        agent.Warp(position);
        agent.NextPosition = position;
        agent.ResetPath();
        agent.SetDestination(destination);
    }

    private static void TakeOff(
        ref ReachTargetState state, ref CharacterInput input, NavigationAgent agent, float deltaTime)
    {
        if (agent.IsOnOffMeshLink && !state.ShouldJump && !state.WaitForGround)
            (state.ShouldJump, state.JumpInTime) = (true, JumpDelaySeconds);
        // The delay runs from the tick that arms the jump: at 0.04 s a tick, 0.1 falls to 0.06,
        // 0.02 and -0.02, so the press comes on the third tick.
        if (!state.ShouldJump || (state.JumpInTime -= deltaTime) >= 0)
            return;

        input.JumpPressed = true;
        state.WaitForJump = true;
        state.ShouldJump = false;
        state.JumpOnTick = state.Tick;
    }

    /// <summary>
    /// Needs to see the bot off the ground first; otherwise the ground it still stands on just
    /// after the press would count as the landing.
    /// </summary>
    private static void Land(ref ReachTargetState state, NavigationAgent agent, bool isGrounded, Vector3 position)
    {
        if (state.WaitForJump && !isGrounded)
            (state.WaitForJump, state.WaitForGround) = (false, true);
        if (!state.WaitForGround || !isGrounded)
            return;

        agent.CompleteOffMeshLink();
        // The bot need not come down just where the link ends, so the agent is set to where it
        // really stands.
        agent.NextPosition = position;
        state.WaitForGround = false;
    }
}
