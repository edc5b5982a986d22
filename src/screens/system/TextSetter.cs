using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.Utility;

namespace KestroGame.App.Presenter;

/// <summary>Gives the text on its object the localised string of a text id when the object starts.</summary>
public sealed class TextSetter : Component
{
    public string _VariableName = "";

    protected override void OnFirstFrame()
    {
        if (Get<Label>() is not { } label)
            return;
        label.Text = TextData.Get(_VariableName);
        if (TextData.Font is { } font)
            label.Font = font;
    }
}
