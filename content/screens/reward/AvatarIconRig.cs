using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroContent.Characters;
using KestroGame.App.Presenter;
using KestroGame.Data;

namespace KestroContent.Screens.Reward;

/// <summary>
/// The off-screen rigs that paint skin portraits: a camera framing the head and shoulders of a figure standing at
/// the marker, far from everything else. The racers' lanes share a controller with one rig each.
/// </summary>
public static class AvatarIconRig
{
    /// <summary>A rig, inactive until it renders; give each rig a place of its own.</summary>
    public static AvatarIcon Build(SceneObject parent, string name, Vector3 at) => Build<AvatarIcon>(parent, name, at);

    /// <summary>A rig whose renderer is a kind of <see cref="AvatarIcon"/>.</summary>
    public static T Build<T>(SceneObject parent, string name, Vector3 at)
        where T : AvatarIcon, new()
    {
        var rig = parent.AddChild(name);
        rig.Position = at;
        return Dress<T>(rig);
    }

    /// <summary>The template of a rig, for a screen that places one wherever it likes.</summary>
    public static Template Template(string path) => new(path, static o => Dress<AvatarIcon>(o));

    private static T Dress<T>(SceneObject rig)
        where T : AvatarIcon, new()
    {
        var camera = rig.AddChild("Camera");
        camera.LocalPosition = new Vector3(0, 0.72f, -1.5f);
        camera.EulerAngles = new Vector3(4f, 0, 0);
        var cam = camera.Add<Camera>(c =>
        {
            c.FieldOfView = 26f;
            c.Near = 0.3f;
            c.Far = 6f;
            c.ClearColor = new Color(0, 0, 0, 0);
        });
        cam.Enabled = false;
        var marker = rig.AddChild("Avatar");
        marker.EulerAngles = new Vector3(0, 195f, 0);
        var icon = rig.Add<T>(i =>
        {
            i._Camera = cam;
            i._SrcAvatar = marker;
            i._AnimationController = Skins.PortraitGraph;
        });
        rig.SetActive(false);
        return icon;
    }

    /// <summary>The versus portraits' cache with a rig for each lane.</summary>
    public static AvatarIconController Controller(SceneObject parent, Vector3 at)
    {
        var holder = parent.AddChild("AvatarIconController");
        var player = Build(holder, "Icon1P", at);
        var rival = Build(holder, "Icon2P", at + new Vector3(20f, 0, 0));
        return holder.Add<AvatarIconController>(c =>
        {
            c._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar");
            c._Icon1P = player;
            c._Icon2P = rival;
        });
    }
}
