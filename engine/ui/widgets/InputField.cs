/*
 * Keeps an edited string and mirrors it to a label, a placeholder and a caret. A click turns
 * editing on; from then on OnFrame reads the typed text and keys each frame and passes changes
 * through the Text setter, which applies the limit, refreshes the widgets and notifies listeners.
 * Enter, deselection and disabling all finish through EndEdit.
 */
using System.Text;
using Kestro.Engine.Input;
using R3;

namespace Kestro.Engine.Ui;

/// <summary>
/// A one-line text the player types: pressing it starts the edit, typed text (Chinese included) is added up to
/// the character limit, Backspace removes the last character, Enter submits. Pressing elsewhere ends the edit.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private readonly Subject<string> changed = new();
    private readonly Subject<string> submitted = new();
    private readonly Subject<string> ended = new();
    private string text = "";

    /// <summary>
    /// A scale of 1 cancels the shrink that Selectable applies while held.
    /// </summary>
    public InputField() => PressedScale = 1f;

    public Label? TextLabel { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>A thin image at the end of the text, blinking while editing: a child of the text anchored at its left middle.</summary>
    public Image? Caret { get; set; }

    /// <summary>The most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => text;
        set
        {
            // Null counts as empty. The limit is applied before the comparison, so typing into a
            // full field changes nothing and raises no event.
            var limited = Limit(value ?? "");
            if (limited == text)
                return;
            text = limited;
            Show();
            // Raised after the field and labels are updated, so a listener that reads Text sees
            // the new value.
            changed.OnNext(text);
        }
    }

    public Observable<string> OnValueChanged => changed;
    public Observable<string> OnSubmit => submitted;
    public Observable<string> OnEndEdit => ended;

    public void OnPointerClick(PointerEvent e)
    {
        // The caret and placeholder follow on the next OnFrame, which calls Show while editing.
        if (IsInteractable)
            IsEditing = true;
    }

    public void OnDeselect() => EndEdit();

    public void EndEdit()
    {
        if (!IsEditing)
            return;
        // Cleared before Show and the event, so the caret hides and a nested or repeated call
        // returns early: one end event per edit.
        IsEditing = false;
        Show();
        ended.OnNext(text);
    }

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEdit();
    }

    protected internal override void OnFrame()
    {
        if (!IsEditing)
            return;
        var input = Runtime.Input;
        var typed = input.TypedText;
        if (typed.Length > 0)
            Text = text + Printable(typed);
        // A character outside the basic plane takes two UTF-16 units, and both must go or half a
        // pair would remain. Typed text is added first, so Backspace in the same frame removes
        // from its end.
        if (input.KeyPressed(Key.Backspace) && text.Length > 0)
            Text = text[..^(char.IsLowSurrogate(text[^1]) && text.Length > 1 ? 2 : 1)];
        if (input.KeyPressed(Key.Enter))
        {
            // Submit comes before the end event, so a listener still sees IsEditing as true, and
            // any change it makes to Text is in the value EndEdit sends.
            submitted.OnNext(text);
            EndEdit();
        }
        // Runs even without input, because the caret's blinking depends on the time.
        Show();
    }

    protected override void OnDestroyed()
    {
        changed.Dispose();
        submitted.Dispose();
        ended.Dispose();
    }

    private void Show()
    {
        if (TextLabel is { } label)
            label.Text = text;
        Placeholder?.Owner.SetActive(text.Length == 0 && !IsEditing);
        if (Caret is { } caret && TextLabel is { } shown)
        {
            // On for the first 0.6 of each second: at 12.7 the remainder is 0.7, so the caret is
            // hidden.
            var blinkOn = IsEditing && Time.RealTime % 1f < 0.6f;
            caret.Enabled = blinkOn;
            if (blinkOn)
            {
                var width = shown.Rect.Size.X;
                var x = text.Length == 0 ? 0f : MathF.Min(shown.PreferredWidth, width);
                // Finds where the aligned text starts. For a centred 80-wide text in a 200-wide
                // label that is 60, putting the caret at 60 + 80 + 2 = 142.
                var start = (width - x) * (shown.Style(shown.FontSize).Horizontal + 1) / 2f;
                caret.Rect.AnchoredPosition = new System.Numerics.Vector2(start + x + 2f, 0f);
            }
        }
    }

    private string Limit(string value)
    {
        // Counts whole code points but cuts by UTF-16 length, so a surrogate pair counts as one
        // and is not split: limit 2 on a letter, a pair and a letter keeps three units.
        if (CharacterLimit <= 0)
            return value;
        var count = 0;
        var end = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            if (++count > CharacterLimit)
                break;
            end += rune.Utf16SequenceLength;
        }
        return value[..end];
    }

    /// <summary>
    /// Drops control characters such as line feeds and tabs from typed input; text assigned through
    /// the property does not pass through here.
    /// </summary>
    private static string Printable(string typed)
    {
        var clean = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
            if (!Rune.IsControl(rune))
                clean.Append(rune.ToString());
        return clean.ToString();
    }
}
