namespace Features._TheGame.Specific.Rails;

public sealed class ReattachProtocol
{
    public Signal<bool> Clicked { get; } = new();

    /// <summary>The seconds left on the open offer.</summary>
    public Property<float> Time { get; } = new();

    public Property<bool> Visible { get; } = new();

    /// <summary>Point at the button: the player has never pressed it.</summary>
    public Property<bool> ShowFinger { get; } = new();

    /// <summary>Taking the offer is free.</summary>
    public Property<bool> NoAds { get; } = new();

    /// <summary>The player has a ticket to pay with.</summary>
    public Property<bool> TicketsMode { get; } = new();
}
