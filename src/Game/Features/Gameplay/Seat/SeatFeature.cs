namespace Features.Gameplay.Seat;

using Autofac;
using Features.Framework;

public sealed class SeatFeature(ILifetimeScope resolver) : BasicUpdateFeature(resolver);
