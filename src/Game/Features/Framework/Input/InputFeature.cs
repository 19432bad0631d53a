namespace Features.Framework.Input;

using Autofac;

public sealed class InputFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver)
{
    protected override void Initialize()
    {
        Systems.Add(typeof(ReadInputSystem));
        base.Initialize();
    }
}
