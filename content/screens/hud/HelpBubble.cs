using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroContent.Characters;
using KestroGame.App.Presenter;
using KestroGame.Utility;
using SkiaSharp;

namespace KestroContent.Screens.Hud;

/// <summary>The "help!" bubble beside a hanging prisoner's head, shown at the start of a stage.</summary>
public static class HelpBubble
{
    private static readonly PerRun<Texture> art = new(Paint);

    public static void Attach(SceneObject character)
    {
        var bubble = character.AddChild("Helpme");
        // Up and to the right of the head as the player sees a hanging prisoner, a little towards the camera so that
        // the rope passes behind it. The prisoner hangs turned to the camera, so the place is given in their frame.
        bubble.LocalPosition = Vector3.Transform(new Vector3(0.64f, 1.27f, -0.35f), Quaternion.Inverse(CharacterTemplates.HumanHanging));
        // The controller sizes "Art", so that the bubble's own scale stays free for mirroring.
        var body = bubble.AddChild("Art");
        body.LocalScale = Vector3.Zero;
        body.Add<SpriteRenderer>(s =>
        {
            s.Texture = art.Value;
            s.Size = new Vector2(1.1f, 0.76f);
            s.SortOrder = 10;
        });
        var text = body.AddChild("Text");
        text.LocalPosition = new Vector3(0, 0.07f, -0.01f);
        text.Add<WorldText>(t =>
        {
            t.Text = TextData.Get("Hud_Helpme");
            t.Height = 0.34f;
            t.Color = Color.Hex("#d23a2a");
            t.RasterSize = 96;
            t.Typeface = Fonts.Default.Typeface;
            // Over the bubble's own art, which is drawn in the same flat pass.
            t.SortOrder = 11;
        });
        bubble.Add<AnimationController>(a => a.Graph = Graph());
        bubble.Add<Helpme>();
    }

    /// <summary>Hidden until "IsStart", then a pop, a gentle sway, and a shrink on "IsExit" that ends in "Exit".</summary>
    private static AnimatorGraph Graph()
    {
        var graph = new AnimatorGraph().Trigger("IsStart").Trigger("IsExit").Behaviour<StateEvents>();
        var layer = graph.Layer("Base");
        var hidden = layer.State("Hidden", Scale("Hidden", loop: true, 0f, 0f, 1f, 0f));
        var pop = layer.State("Pop", Scale("Pop", loop: false, 0f, 0f, 0.18f, 1.15f, 0.3f, 1f));
        var shown = layer.State("Shown", Scale("Shown", loop: true, 0f, 1f, 0.5f, 1.05f, 1f, 1f));
        var exit = layer.State("Exit", Scale("Exit", loop: false, 0f, 1f, 0.08f, 1.1f, 0.25f, 0f));
        var gone = layer.State("Gone", Scale("Gone", loop: true, 0f, 0f, 1f, 0f));
        layer.StartIn(hidden);
        hidden.To(pop).If("IsStart");
        pop.To(shown).AfterExitTime(1f);
        pop.To(exit).If("IsExit");
        shown.To(exit).If("IsExit");
        hidden.To(exit).If("IsExit");
        exit.To(gone).AfterExitTime(1f);
        return graph;
    }

    private static AnimationClip Scale(string name, bool loop, params float[] keys) =>
        new AnimationClip(name, loop).Scale("Art", Curve.Smooth(keys), Curve.Smooth(keys), Curve.Constant(1f));

    /// <summary>A white rounded bubble with its tail down to the left, towards the head, outlined in the kit's brown.</summary>
    private static Texture Paint() =>
        TextureImages.Draw(
            "helpme-bubble",
            260,
            180,
            c =>
            {
                using var path = SKPath.ParseSvgPathData(
                    "M220 16 H40 Q12 16 12 44 V104 Q12 132 40 132 H70 L24 170 L110 132 H220 Q248 132 248 104 V44 Q248 16 220 16 Z"
                );
                using var fill = new SKPaint { IsAntialias = true, Color = SKColors.White };
                using var edge = new SKPaint
                {
                    IsAntialias = true,
                    Color = new SKColor(122, 74, 36),
                    Style = SKPaintStyle.Stroke,
                    StrokeWidth = 8,
                    StrokeJoin = SKStrokeJoin.Round,
                };
                c.DrawPath(path, fill);
                c.DrawPath(path, edge);
            }
        );
}
