using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.Core.UI;

namespace KestroContent.Screens;

/// <summary>
/// The one dimmer of a canvas's popups: it lies just under the topmost open popup, so that popups opened over one
/// another darken the screen once, and it takes the presses meant for what lies below.
/// </summary>
public static class PopupLayer
{
    public static readonly Color Dim = new(0.08f, 0.05f, 0.03f, 0.55f);

    /// <summary>Gives the popups among the children of <paramref name="holder"/> their dimmer.</summary>
    public static SceneObject Add(SceneObject holder)
    {
        var panel = ScreenKit.Fill(holder, nameof(PopupBg)).Owner;
        var root = ScreenKit.Fill(panel, "Root").Owner;
        root.Add<Image>().Color = Dim;
        root.SetActive(false);
        holder.Add<PopupBg>();
        return holder;
    }

    /// <summary>A holder of popups with their dimmer, for a canvas that also holds screens the dimmer must leave alone.</summary>
    public static SceneObject Holder(SceneObject canvas) => Add(ScreenKit.Fill(canvas, "Popups").Owner);
}
