using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter.Multiple;

namespace KestroContent.Versus.Screens;

/// <summary>The name plate that floats over a lane's racer: a small pill with the name and, for the rival, the flag.</summary>
public static class Plates
{
    private static readonly Vector2 Size = new(196, 34);

    /// <summary>World units over the racer's feet: just clear of its head, below the ropes' anchors.</summary>
    private const float Height = 1.4f;

    /// <summary>The plate holder of one lane, to be placed under the lane's root.</summary>
    public static UserName Build(SceneObject lane)
    {
        var holder = lane.AddChild("UserName");
        holder.Add<UiRect>();
        holder.Add<CanvasScaler>();
        // Under the race's own canvas, so that its bar and popups cover the plates.
        holder.Add<Canvas>(c => c.SortOrder = -1);
        holder.Add<PlateFloat>(p => p.Height = Height);
        return holder.Add<UserName>(u =>
        {
            u._TemplatePlayer = Template("PlatePlayer", rival: false);
            u._TemplateRival = Template("PlateRival", rival: true);
        });
    }

    private static Template Template(string name, bool rival) =>
        new(
            name,
            root =>
            {
                var rect = root.Add<UiRect>();
                rect.SizeDelta = Size;
                rect.Pivot = new Vector2(0.5f, 0f);
                var back = root.Add<Image>();
                back.Sprite = UiKit.Art(Runtime.Current).Pill;
                back.Kind = ImageKind.Sliced;
                // A little see-through, so that a rope behind the plate still shows.
                back.Color = RacerCard.SideColour(rival).WithAlpha(0.85f);
                back.RaycastTarget = false;
                RacerCard.Flag(root, new Vector2(30, 20), new Vector2(-76, 0));
                var label = RacerCard.Name(root, 19, new Vector2(rival ? 150 : 180, 28), new Vector2(rival ? 17 : 0, 1));
                label.Align = Alignment.Center;
            }
        );
}
