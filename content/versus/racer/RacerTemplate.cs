using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using KestroContent.Characters;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Multiple;
using ActorCollider = KestroGame.App.Game.Actor.Collider;
using DataAvatar = KestroGame.Data.DataAvatar;
using DataTables = KestroGame.Data.DataTables;
using Runner = KestroGame.App.Game.Actor.Multiple;

namespace KestroContent.Versus.Racer;

/// <summary>
/// The race runner: the prisoner's figure and box on the layer "Human", facing along its lane (+x), without a rope
/// coil. It wears its lane player's skin from its first frame; until then the default look.
/// </summary>
public static class RacerTemplate
{
    public const string Path = "Multiple/Racer";

    /// <summary>The box of the stage's human: its depth, along the way it runs, sets how far ahead the mover looks.</summary>
    public static readonly Vector3 BoxSize = new(0.36f, 0.9f, 0.3f);

    public static readonly Quaternion Running = Euler.ToQuaternion(0f, 90f, 0f);

    public static readonly Template Template = new("Racer", Build);

    /// <summary>What the racer wears while it comes back: tinted white, its alpha blinked by the respawn.</summary>
    public static Material RespawnMaterial() => new("Respawn") { Blend = BlendMode.Transparent, Color = Color.White.WithAlpha(0.5f) };

    public static ContentCatalog Register(ContentCatalog catalog) => catalog.AddTemplate(Template, Path);

    /// <summary>
    /// Places a racer of <paramref name="lane"/>'s kind under it at a lane-local position; the hub knows its kind
    /// before it comes to life, as the progress gauges are registered then.
    /// </summary>
    public static SceneObject Place(SceneObject lane, ControllerType type, Vector3 localPosition)
    {
        var racer = Template.Build();
        racer.Get<Runner.Provider>()!._ControllerType = type;
        racer.LocalPosition = localPosition;
        racer.LocalRotation = Running;
        racer.SetParent(lane, keepWorldPose: false);
        return racer;
    }

    private static void Build(SceneObject racer)
    {
        var layer = KestroGame.App.Layer.Number(KestroGame.App.Layer.Human);
        racer.Layer = layer < 0 ? 0 : layer;
        racer.Rotation = Running;
        racer.Add<RigidBody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.05f;
            b.AngularDrag = 0.05f;
            // It runs by its transform and never topples; a death hands the fall to the ragdoll.
            b.Locks = BodyLocks.Rotation;
        });
        racer.Add<BoxShape>(b =>
        {
            b.Size = BoxSize;
            b.Center = new Vector3(0, BoxSize.Y / 2f, 0);
        });
        racer.Add<Runner.Provider>(p => p._Identifier = Identifier.Human);
        racer.Add<Runner.Controller>(c => c._MatRespawn = RespawnMaterial());
        racer.Add<Runner.Mover>();
        racer.Add<Runner.Animator>(a => a._AnimationController = RacerGraph.Graph);
        racer.Add<Runner.Damager>();
        racer.Add<Runner.Effector>();
        racer.Add<Runner.SkinChanger>(s => s._DataAvatar = DataTables.Load<DataAvatar>("DataAvatar"));
        racer.Add<ActorCollider>();
        racer.Add<Jumper>();
        var model = racer.AddChild(Wardrobe.Default.Name);
        model.Layer = racer.Layer;
        Figure.Build(model, new HumanDress(Wardrobe.Default), RacerGraph.Graph);
    }
}
