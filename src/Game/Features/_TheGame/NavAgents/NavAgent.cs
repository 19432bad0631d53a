/*
 * Component that gives systems access to an entity's navigation agent.
 */
namespace Features._TheGame.NavAgents;

using Trundle.Engine.Navigation;

public struct NavAgent
{
    public NavigationAgent Agent;
}

public sealed class NavAgentProvider : Provider<NavAgent>;
