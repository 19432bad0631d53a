namespace Trundle.Engine.Physics.Simulation;

using Jitter2.Dynamics.Constraints;
using SimulatedBody = Jitter2.Dynamics.RigidBody;

/// <summary>Creates the solver's constraints between the two bodies of a joint, and notes them in a list.</summary>
internal readonly struct JointBuilder(SimulatedBody connected, SimulatedBody own, List<Constraint> made)
{
    public T Add<T>() where T : Constraint, new()
    {
        var constraint = own.World.CreateConstraint<T>(connected, own);
        made.Add(constraint);
        return constraint;
    }
}
