/*
 * Puts one label on the node's own scene object and forwards text, font size, colour and alignment
 * to it, so a change made on the label itself reads back here.
 */
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Toolkit;

/// <summary>A text in its box; it lets presses through.</summary>
public sealed class UiTextField : UiNode
{
    private readonly Label label;

    internal UiTextField(UiRoot root, string name)
        : base(root, name)
    {
        label = Object.Add<Label>();
        label.BestFit = true;
        // Outline colour and width start here and have no property of their own; change them
        // through Label.
        label.OutlineColor = UiKit.Palette.Brown;
        label.OutlineWidth = 2f;
    }

    public string Text
    {
        get => label.Text;
        set => label.Text = value;
    }

    public float FontSize
    {
        get => label.FontSize;
        set => label.FontSize = value;
    }

    public Color Color
    {
        get => label.Color;
        set => label.Color = value;
    }

    public Alignment Align
    {
        get => label.Align;
        set => label.Align = value;
    }

    public Label Label => label;
}
