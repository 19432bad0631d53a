namespace Features._Main;

/// <summary>Started once, in registration order, after the container is built.</summary>
public interface IEntryPoint
{
    void Start();
}
