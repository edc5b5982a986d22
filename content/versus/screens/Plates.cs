using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter.Multiple;

namespace KestroContent.Versus.Screens;

/// <summary>The name plate that floats over a lane's racer: a small pill with the name and, for the rival, the flag.</summary>
public static class Plates
{
    private static readonly Vector2 Size = new(236, 46);

    /// <summary>The plate holder of one lane, to be placed under the lane's root.</summary>
    public static UserName Build(SceneObject lane)
    {
        var holder = lane.AddChild("UserName");
        holder.Add<UiRect>();
        holder.Add<CanvasScaler>();
        // Under the race's own canvas, so that its bar and popups cover the plates.
        holder.Add<Canvas>(c => c.SortOrder = -1);
        holder.Add<PlateFloat>();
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
                back.Color = RacerCard.SideColour(rival);
                back.RaycastTarget = false;
                RacerCard.Flag(root, new Vector2(42, 28), new Vector2(-88, 1));
                var label = RacerCard.Name(root, 24, new Vector2(rival ? 164 : 210, 36), new Vector2(rival ? 22 : 0, 2));
                label.Align = Alignment.Center;
            }
        );
}
