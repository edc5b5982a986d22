using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroGame.Utility.Adjuster;

/// <summary>
/// Fits its rect to its text. When limited, a changed text first has its font shrunk until it is narrower than the
/// limit (or the size reaches 0); the text present at the start is only fitted.
/// </summary>
public sealed class TextAdjuster : Component
{
    public bool _IsLimitWidth;
    public float _LimitWidth;

    private UiRect? rect;
    private Label? text;
    private int baseSize;
    private string widthReference = "";
    private string sizeReference = "";
    private bool update;

    protected override void OnFirstFrame()
    {
        rect = Owner.Get<UiRect>();
        text = Owner.Get<Label>();
        if (text is null)
            return;
        baseSize = (int)text.FontSize;
        widthReference = text.Text;
        sizeReference = "";
        update = true;
    }

    protected override void OnFrame()
    {
        if (text is null || !_IsLimitWidth || text.Text == widthReference)
            return;
        widthReference = text.Text;
        update = true;
        text.FontSize = baseSize;
        for (var s = baseSize - 1; s >= 0; s--)
        {
            if (text.PreferredWidth < _LimitWidth)
                break;
            text.FontSize = s;
        }
    }

    protected override void OnLateFrame()
    {
        if (text is null || rect is null || (!update && text.Text == sizeReference))
            return;
        update = false;
        sizeReference = text.Text;
        rect.SetSize(text.PreferredWidth, text.PreferredHeight);
    }
}
