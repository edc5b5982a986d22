using System.Numerics;
using Kestro.Engine.Ui;

namespace KestroGame.App.Presenter;

/// <summary>UI objects placed by their pivot's point on the screen, whatever their anchors.</summary>
internal static class UiPlace
{
    public static Vector2 World(UiRect rect) => Vector2.Transform(Vector2.Zero, rect.WorldMatrix);

    public static void SetWorld(UiRect rect, Vector2 world)
    {
        var parent = rect.ParentRect?.WorldMatrix ?? rect.Owner.Parent?.WorldMatrix ?? Matrix4x4.Identity;
        if (!Matrix4x4.Invert(parent, out var inverse))
            return;
        rect.AnchoredPosition += Vector2.TransformNormal(world - World(rect), inverse);
    }
}
