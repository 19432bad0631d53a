namespace Trundle.Engine.Loop;

/// <summary>Runs the phases of a frame. A handler that throws is logged, and the frame goes on.</summary>
public sealed class FrameLoop
{
    private readonly Runtime _runtime;
    private readonly List<Action>[] _handlers = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    internal FrameLoop(Runtime runtime)
    {
        _runtime = runtime;
        var behaviours = runtime.Scenes.Behaviours;
        On(FramePhase.BeforePhysics, behaviours.StartNew);
        On(FramePhase.PhysicsStep, behaviours.PhysicsStep);
        On(FramePhase.Update, behaviours.Update);
        On(FramePhase.Update, runtime.Flows.ResumeUpdate);
        On(FramePhase.WorldTick, () => runtime.DefaultWorld.Tick(runtime.Clock.DeltaTime));
        On(FramePhase.LateUpdate, behaviours.LateUpdate);
        On(FramePhase.EndOfFrame, runtime.Flows.ResumeEndOfFrame);
    }

    /// <summary>Adds a handler for the rest of the run. A phase's handlers run in the order they were added.</summary>
    public void On(FramePhase phase, Action handler) => _handlers[(int)phase].Add(handler);

    internal void RunFrame(float realSeconds)
    {
        var steps = _runtime.Clock.Advance(realSeconds);
        Run(FramePhase.Network, FramePhase.BeforePhysics);
        for (var step = 0; step < steps; step++)
        {
            Run(FramePhase.PhysicsStep, FramePhase.AfterSimulation);
            _runtime.Flows.ResumePhysicsStep();
        }

        Run(FramePhase.AfterPhysics, FramePhase.EndOfFrame);
        _runtime.Scenes.DestroyDoomed();
        _runtime.Input.EndFrame();
    }

    private void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            var handlers = _handlers[(int)phase];
            for (var i = 0; i < handlers.Count; i++)
                Log.Guard(handlers[i]);
        }
    }
}
