/*
 * Subscribes small listeners to an event bus and publishes pause events to test nested publishing,
 * failing listeners and changes to the list during delivery.
 */
namespace Trundle.ZeltoSDK.Tests;

using ZeltoGames.SDK.Common;

public sealed class EventAggregatorTests : SdkFixture
{
    private readonly EventAggregator _bus = new();

    [Fact]
    public void OnlyAnEventEqualToOneStillBeingDeliveredIsRefused()
    {
        Listen(change => Publish(change.IsPaused));
        Listen(change => Calls.Add($"{change.IsPaused}"));
        Listen(_ => Publish(false));

        Publish(true);

        Assert.Equal(["True", "False"], Calls);
        // True is refused once, when the first listener repeats it. The third listener's False is
        // new and is delivered, but the first and third then repeat it, which makes two more
        // refusals.
        Assert.Equal(3, Errors.Length);
        Assert.All(Errors, error => Assert.Contains("Recursive event publishing detected.", error));

        // Accepted again, because the earlier delivery has ended.
        Publish(true);
        Assert.Equal(4, Calls.Count);
    }

    [Fact]
    public void AFailingListenerIsSkippedButAChangedListEndsTheDelivery()
    {
        Listener? leaver = null;
        Listen(_ => throw new IOException());
        leaver = Listen(_ =>
        {
            Calls.Add("leaver");
            _bus.Unsubscribe(leaver);
        });
        Listen(_ => Calls.Add("last"));

        Publish(true);
        Assert.Equal(["leaver"], Calls);
        // One error for the listener that threw and one for the list that changed, which kept
        // "last" from being called.
        Assert.Equal(2, Errors.Length);

        Publish(true);
        Assert.Equal(["leaver", "last"], Calls);
    }

    private void Publish(bool isPaused) => _bus.Publish(this, new PauseChangeEvent(isPaused));

    private Listener Listen(Action<PauseChangeEvent> handle)
    {
        var listener = new Listener(handle);
        _bus.Subscribe(listener);
        return listener;
    }

    private sealed class Listener(Action<PauseChangeEvent> handle) : IEventListener<PauseChangeEvent>
    {
        public void OnEvent(PauseChangeEvent eventData) => handle(eventData);
    }
}
