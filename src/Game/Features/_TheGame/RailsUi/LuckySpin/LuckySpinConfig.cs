namespace Features._TheGame.RailsUi.LuckySpin;

using Features._TheGame.Carts;
using Trundle.Engine.Rendering;

public enum LuckyPrizeType
{
    None,
    Ticket,
    Cart,
}

public sealed class LuckySlotConfig
{
    public LuckyPrizeType PrizeType;
    public Texture? Sprite;

    /// <summary>Its chance, relative to the other slots.</summary>
    public int ChanceWeight;

    public CartConfig? CartConfig;
    public int Count;
}

public sealed class LuckySpinConfig
{
    /// <summary>In their order on the wheel.</summary>
    public LuckySlotConfig[] Slots = [];
}
