namespace Features._TheGame.Carts;

public sealed class CartsConfig;
