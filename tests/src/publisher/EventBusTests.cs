/*
 * Checks that EventManager keeps a callback at most once per event name and that BaseVo, which
 * registers through it, removes its own listeners on Dispose. Both tests end by requiring
 * callbackList to be empty.
 */
namespace KestroGame.Tests.Publisher;

public sealed class EventBusTests
{
    [Fact]
    public void A_listener_is_registered_once_per_name_moves_to_the_end_and_leaves_no_empty_entry()
    {
        using var run = new PublisherRun();
        var bus = EventManager.GetInstance;
        var heard = new List<string>();
        Event_CallBack a = s => heard.Add("a" + s);
        Event_CallBack b = s => heard.Add("b" + s);
        bus.AddEventListener("E", a);
        bus.AddEventListener("E", b);
        // Adding a again moves it behind b, hence b1 before a1.
        bus.AddEventListener("E", a);
        bus.DispatchEvent("E", 1);
        bus.DispatchEvent("nobody", 2);
        Assert.Equal(["b1", "a1"], heard);

        bus.RemoveEventListener("E", a);
        bus.RemoveEventListener("E", b);
        bus.RemoveEventListener("missing", a);
        Assert.Empty(bus.callbackList);
    }

    [Fact]
    public void A_disposed_owner_takes_back_every_listener_it_added()
    {
        using var run = new PublisherRun();
        var owner = new BaseVo();
        // The listeners add 1, 10 and 100, so the total tells which ran: 1 means the owner's
        // second listener for E was not called.
        var count = 0;
        owner.AddEventListener("E", _ => count++);
        owner.AddEventListener("E", _ => count += 10);
        owner.AddEventListener("F", _ => count += 100);
        owner.DispatchEvent("E", null);
        Assert.Equal(1, count);
        owner.Dispose();
        owner.DispatchEvent("F", null);
        Assert.Equal(1, count);
        Assert.Empty(EventManager.GetInstance.callbackList);
    }
}
