/*
 * Checks how PointerHold keeps pointer strokes whole when the window loses focus. Admit decides
 * whether an event goes on to the run, and LetGo ends a stroke still held by adding a release to
 * the list it is given. The tests compare the resulting events with the stroke the game should
 * see.
 */
using System.Numerics;
using Kestro.Desktop.Host;
using Kestro.Engine.Input;

namespace Kestro.Desktop.Tests;

public sealed class PointerHoldTests
{
    /// <summary>
    /// The height is the same throughout, so x alone tells the events apart.
    /// </summary>
    private static InputEvent At(InputEventKind kind, float x) => new(kind, new Vector2(x, 10));

    [Fact]
    public void A_stroke_cut_off_by_lost_focus_ends_where_it_was_last_seen_and_its_late_release_is_dropped()
    {
        var hold = new PointerHold();
        var run = new List<InputEvent>();
        void Feed(InputEvent e)
        {
            if (hold.Admit(e))
                run.Add(e);
        }

        Feed(At(InputEventKind.PointerDown, 1));
        Feed(At(InputEventKind.PointerMove, 2));
        Feed(At(InputEventKind.PointerMove, 3));
        // Adds a release at x 3, the place of the last move.
        hold.LetGo(run);
        Assert.False(hold.Held);
        // The window hears the release after all, and the pointer wanders with no button.
        Feed(At(InputEventKind.PointerUp, 9));
        Feed(At(InputEventKind.PointerMove, 9));
        // Nothing is held now, so this second call must add nothing.
        hold.LetGo(run);

        Assert.Equal(
            [
                At(InputEventKind.PointerDown, 1),
                At(InputEventKind.PointerMove, 2),
                At(InputEventKind.PointerMove, 3),
                At(InputEventKind.PointerUp, 3),
                At(InputEventKind.PointerMove, 9),
            ],
            run
        );
    }

    [Fact]
    public void A_stroke_that_ends_on_its_own_passes_through_untouched()
    {
        var hold = new PointerHold();
        InputEvent[] stroke = [At(InputEventKind.PointerDown, 1), At(InputEventKind.PointerMove, 2), At(InputEventKind.PointerUp, 2)];
        // Feeds the events in order as it checks them, so the hold has seen the whole stroke
        // before LetGo.
        Assert.All(stroke, e => Assert.True(hold.Admit(e)));
        var after = new List<InputEvent>();
        hold.LetGo(after);
        Assert.Empty(after);
    }
}
