/*
 * Builds a floor button with a lamp on a post from one mesh, a glowing bulb that starts hidden, a
 * trigger volume and a Switcher. The bulb is not handed to the Switcher; it is a child of the
 * object the Switcher sits on.
 */
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Gimmick;

namespace KestroContent.Props.Devices;

/// <summary>A floor button: the first one to step on it switches on what stands on it (a lamp lights at least).</summary>
public static class Switches
{
    public static Switcher Plate(SceneObject o)
    {
        var m = new MeshBuilder();
        m.Paint("#2b2d33").Place(new Vector3(0, 0.03f, 0)).RoundedBox(new Vector3(0.8f, 0.06f, 0.8f), 0.02f);
        m.Paint("#f2c230").Place(new Vector3(0, 0.07f, 0)).RoundedBox(new Vector3(0.62f, 0.06f, 0.62f), 0.03f);
        for (var i = -1; i <= 1; i++)
            m.Paint("#2b2d33")
                .Place(new Vector3(i * 0.2f, 0.1f, -0.31f), new Vector3(0, 0, 45))
                .RoundedBox(new Vector3(0.08f, 0.02f, 0.01f), 0.005f);
        m.Paint("#6b6f78").Place(new Vector3(0.35f, 0.35f, 0.3f)).Cylinder(0.03f, 0.6f, 0f, 8);
        m.Paint("#8a8f99").Place(new Vector3(0.35f, 0.68f, 0.3f)).Sphere(0.1f, 12, 8);
        Models.Show(o, "SwitchPlate", m);
        var lit = o.AddChild("Lamp");
        lit.LocalPosition = new Vector3(0.35f, 0.68f, 0.3f);
        var glow = new MeshBuilder();
        // At radius 0.12 the glow encloses the dull 0.1 bulb drawn at the same spot, so once shown
        // it covers it completely.
        glow.Paint("#fff07a").Place(Vector3.Zero).Sphere(0.12f, 12, 8);
        Models.Show(lit, "SwitchLamp", glow, Shaders.Unlit, shadows: false);
        lit.SetActive(false);
        // Reaches from the floor to 0.4, well above the button's top at 0.1, so feet resting on
        // the plate are inside it.
        o.Add<BoxShape>(b => (b.Size, b.Center, b.IsTrigger) = (new Vector3(0.7f, 0.4f, 1.2f), new Vector3(0, 0.2f, 0), true));
        return o.Add<Switcher>(s => s._IsActive = true);
    }
}
