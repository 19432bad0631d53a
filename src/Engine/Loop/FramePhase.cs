namespace Trundle.Engine.Loop;

/// <summary>The parts of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    Network,
    Pointer,
    Input,
    BeforePhysics,

    /// <summary>This and the next two phases run once for each physics step.</summary>
    PhysicsStep,
    Simulation,
    AfterSimulation,

    AfterPhysics,
    Update,
    WorldTick,
    Animation,
    LateUpdate,
    Cameras,
    Presentation,
    EndOfFrame,
}
