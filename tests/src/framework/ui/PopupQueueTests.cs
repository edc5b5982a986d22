/*
 * Tests the router's popup queue: entries are added with a name, a param, an order number and an
 * owner, and ShowQueue then opens them one after another. The next entry waits until the popup of
 * the current one has finished its close fade, and the callback given to ShowQueue runs when
 * nothing is left. The tests read the sequence from open callbacks or from the request stream.
 */
using KestroGame.Core.UI;
using R3;

namespace KestroGame.Tests.Framework.Ui;

public sealed class PopupQueueTests
{
    /// <summary>
    /// The tag is recorded when the popup's opening is complete, not when the request is sent.
    /// </summary>
    private static PopupParam Tagged(List<string> shown, string tag) => new PopupParam().SetOpen(() => shown.Add(tag));

    [Fact]
    public void The_queue_shows_in_ascending_order_each_after_the_last_has_closed_then_continues()
    {
        using var scene = new PopupScene();
        var notice = scene.Popup<Notice>();
        var offer = scene.Popup<Offer>();
        var shown = new List<string>();
        var lastFlags = new List<bool>();
        var done = 0;
        // Added out of order on purpose. Equal orders keep the sequence in which they were added,
        // so 1a comes before 1b, and "Ghost", which no popup answers, is passed over without
        // holding up the chain.
        scene.Router.AddQueue("Offer", Tagged(shown, "3"), 3, null);
        scene.Router.AddQueue("Notice", Tagged(shown, "1a"), 1, null);
        scene.Router.AddQueue("Ghost", null, 2, null);
        scene.Router.AddQueue("Notice", Tagged(shown, "1b"), 1, null);
        notice.OnOpen().Subscribe(_ => lastFlags.Add(notice.IsLastQueue)).AddTo(notice);

        scene.Router.ShowQueue(() => done++);
        for (var i = 0; i < 4 && done == 0; i++)
        {
            // Each 0.3 s finishes the last close fade and opens the next popup, which is then
            // closed at once.
            scene.Run.StepSeconds(0.3f);
            if (i == 0)
                scene.Router.AddQueue("Notice", Tagged(shown, "late 0"), 0, null);
            (notice.IsShow ? (UIBase)notice : offer).Close();
            Assert.Equal(0, done);
        }
        // The last popup has been told to close but is still fading, so the queue is not finished
        // yet.
        Assert.Equal(0, done);
        scene.Run.StepSeconds(0.3f);
        Assert.Equal(1, done);
        Assert.Equal(["1a", "1b", "3", "late 0"], shown);
        Assert.False(scene.Router.IsQueue);
        Assert.True(notice.IsLastQueue);
        // Its own open events see the flag of its previous opening.
        Assert.Equal([false, false, false], lastFlags);

        // A later plain opening keeps the flag.
        scene.Router.Show("Notice");
        Assert.True(notice.IsLastQueue);
    }

    [Fact]
    public void A_queue_entry_that_reopens_a_closing_popup_holds_the_next_entry_until_it_closes()
    {
        using var scene = new PopupScene();
        var notice = scene.Popup<Notice>();
        var offer = scene.Popup<Offer>();
        var shown = new List<string>();
        var plainCloses = 0;
        scene.Router.Show("Notice", new PopupParam().SetClose(() => plainCloses++));
        scene.Run.StepSeconds(0.3f);
        scene.Router.AddQueue("Notice", Tagged(shown, "notice"), 1, null);
        scene.Router.AddQueue("Offer", Tagged(shown, "offer"), 2, null);

        notice.Close();
        scene.Run.StepSeconds(0.1f);
        // The queue reopens Notice 0.1 s into its fade-out. The end of that older fade belongs to
        // the plain showing and must not count as the close of the queue's entry, or Offer would
        // open on top.
        scene.Router.ShowQueue(null);
        scene.Run.StepSeconds(0.4f);
        Assert.Equal(1, plainCloses);
        Assert.True(notice.IsShow);
        Assert.False(offer.IsShow);
        Assert.Equal(["notice"], shown);

        notice.Close();
        scene.Run.StepSeconds(0.3f);
        Assert.True(offer.IsShow);
        scene.Run.StepSeconds(0.3f);
        Assert.Equal(["notice", "offer"], shown);
    }

    [Fact]
    public void An_empty_queue_continues_at_once()
    {
        using var scene = new PopupScene();
        var done = false;
        scene.Router.ShowQueue(() => done = true);
        // No frame is stepped, so the callback must have run inside ShowQueue.
        Assert.True(done);
    }

    [Fact]
    public void Owners_clear_their_own_entries_a_gone_owner_clears_all_and_a_removal_takes_the_first_of_a_name()
    {
        using var scene = new PopupScene();
        var router = scene.Router;
        var cage = scene.Run.Create("Cage");
        var hud = scene.Run.Create("Hud");
        router.AddQueue("A", null, 0, cage);
        router.AddQueue("B", null, 1, hud);
        router.AddQueue("A", null, 2, hud);
        router.AddQueue("C", null, 3, cage);
        // Takes out the entries at 0 and 3, which belong to cage, and leaves those of hud in
        // order.
        router.ClearQueue(cage);
        Assert.Equal(["B", "A"], Drain(router));

        router.AddQueue("A", null, 0, hud);
        router.AddQueue("B", null, 1, hud);
        router.AddQueue("A", null, 2, hud);
        // Removes the entry at order 0. Had the one at 2 gone instead, the rest would read A, B.
        router.RemoveQueue("A");
        Assert.Equal(["B", "A"], Drain(router));

        router.AddQueue("A", null, 0, hud);
        scene.Run.Runtime.DestroyNow(cage);
        // The remaining entry belongs to hud, yet clearing with a destroyed owner removes it as
        // well.
        router.ClearQueue(cage);
        Assert.False(router.IsQueue);
    }

    /// <summary>The names left in the queue, in the order it shows them; no popup answers, so the chain runs through.</summary>
    private static List<string> Drain(PopupSystem router)
    {
        var names = new List<string>();
        // The subscription lasts only for this call, so a later Drain starts with its own list.
        // Running the queue also empties it for the next part of the test.
        using (router.StreamPopup.Subscribe(request => names.Add(request.Param0)))
            router.ShowQueue(null);
        return names;
    }
}
