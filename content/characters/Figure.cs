using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Actor;

namespace KestroContent.Characters;

/// <summary>
/// The jointed toy figure every character model is built on, about one unit tall with its origin between the feet
/// and its face along +z: pelvis, torso, a big head, two-part arms and legs. The bone names are what the clips
/// animate; the dress decides how each bone is drawn.
/// </summary>
internal static class Figure
{
    public const string Pelvis = "Pelvis";
    public const string Torso = Pelvis + "/Torso";
    public const string Head = Torso + "/Head";
    public const string ArmR = Torso + "/ArmR";
    public const string ForeR = ArmR + "/ForeR";
    public const string ArmL = Torso + "/ArmL";
    public const string ForeL = ArmL + "/ForeL";
    public const string LegR = Pelvis + "/LegR";
    public const string ShinR = LegR + "/ShinR";
    public const string LegL = Pelvis + "/LegL";
    public const string ShinL = LegL + "/ShinL";

    public const float PelvisHeight = 0.36f;

    /// <summary>From the soles to the top of the head, standing.</summary>
    public const float Height = 1f;
    public const float UpperArm = 0.15f;
    public const float ForeArm = 0.17f;
    public static readonly Vector3 Shoulder = new(0.155f, 0.18f, 0f);

    /// <summary>Builds the rig under <paramref name="model"/>, marks its joints and gives it a controller of <paramref name="graph"/>.</summary>
    public static void Build(SceneObject model, IDress dress, AnimatorGraph graph)
    {
        model.Add<JointSetter>(j => j._Joint = JointName.Root);

        var pelvis = RigPart.Bone(model, "Pelvis", new Vector3(0, PelvisHeight, 0), dress.Pelvis());
        pelvis.Add<JointSetter>(j => j._Joint = JointName.Pelvis);
        RigPart.Body(pelvis, 3f, RigPart.Box(pelvis, new Vector3(0.24f, 0.14f, 0.18f), Vector3.Zero));

        var torso = RigPart.Bone(pelvis, "Torso", new Vector3(0, 0.04f, 0), dress.Torso());
        RigPart.Body(torso, 3f, RigPart.Box(torso, new Vector3(0.24f, 0.22f, 0.17f), new Vector3(0, 0.11f, 0)));
        RigPart.Join(torso, Vector3.UnitY, twist: 20f, swingY: 30f, swingZ: 30f);

        var neck = RigPart.Bone(torso, "Neck", new Vector3(0, 0.22f, 0), null);
        neck.Add<JointSetter>(j => j._Joint = JointName.Blood);

        var head = RigPart.Bone(torso, "Head", new Vector3(0, 0.21f, 0), dress.Head());
        head.Add<JointSetter>(j => j._Joint = JointName.Head);
        RigPart.Body(head, 1f, RigPart.Sphere(head, 0.19f, new Vector3(0, 0.2f, 0)));
        RigPart.Join(head, Vector3.UnitY, twist: 40f, swingY: 40f, swingZ: 40f);
        var sunken = head.Add<SunkenFaces>(f => f.Hidden = FaceSet.Hidden);
        foreach (var (name, face) in dress.Faces())
            sunken.Watch(RigPart.Bone(head, name, name == FaceSet.Rest ? Vector3.Zero : FaceSet.Hidden, face));

        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var s = side > 0 ? "R" : "L";
            var arm = RigPart.Bone(torso, "Arm" + s, Shoulder with { X = Shoulder.X * side }, dress.UpperArm());
            arm.LocalEulerAngles = new Vector3(0, 0, 8f * side);
            RigPart.Body(arm, 0.5f, RigPart.Limb(arm, 0.045f, UpperArm));
            RigPart.Join(arm, -Vector3.UnitY, twist: 30f, swingY: 80f, swingZ: 80f);
            var fore = RigPart.Bone(arm, "Fore" + s, new Vector3(0, -UpperArm, 0), dress.ForeArm());
            RigPart.Body(fore, 0.4f, RigPart.Limb(fore, 0.045f, ForeArm));
            RigPart.Join(fore, -Vector3.UnitY, twist: 10f, swingY: 10f, swingZ: 80f);

            var leg = RigPart.Bone(pelvis, "Leg" + s, new Vector3(0.07f * side, -0.02f, 0), dress.UpperLeg());
            RigPart.Body(leg, 1.2f, RigPart.Limb(leg, 0.06f, 0.16f));
            RigPart.Join(leg, -Vector3.UnitY, twist: 15f, swingY: 50f, swingZ: 60f);
            var shin = RigPart.Bone(leg, "Shin" + s, new Vector3(0, -0.16f, 0), dress.Shin());
            RigPart.Body(shin, 0.8f, RigPart.Limb(shin, 0.055f, 0.13f));
            RigPart.Join(shin, -Vector3.UnitY, twist: 10f, swingY: 10f, swingZ: 80f);
        }
        dress.Extras(pelvis);

        model.Add<AnimationController>(a => a.Graph = graph);
    }
}

/// <summary>How a figure is drawn, bone by bone; each shape is in the bone's own frame, hanging down from its pivot.</summary>
internal interface IDress
{
    MeshBuilder Pelvis();
    MeshBuilder Torso();
    MeshBuilder Head();
    MeshBuilder UpperArm();
    MeshBuilder ForeArm();
    MeshBuilder UpperLeg();
    MeshBuilder Shin();

    /// <summary>The faces that the clips swap, by the name of their object below the head.</summary>
    IEnumerable<(string Name, MeshBuilder Face)> Faces();

    /// <summary>Anything the dress adds to the built rig (a tail).</summary>
    void Extras(SceneObject pelvis);
}
