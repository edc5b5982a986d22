using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroContent.Props;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Game.Rope;

/// <summary>A run with the rope templates, a playing status and plain bodies hung from ropes.</summary>
internal sealed class RopeStage : IDisposable
{
    public const int RopeLayer = 8;

    public RopeStage()
    {
        Run = new TestRun(content: RopeTemplates.Register(new ContentCatalog()));
        Run.Runtime.Physics.Layers.SetName(RopeLayer, KestroGame.App.Layer.Rope);
        Controller = Run.Create("GameController").Add<GameController>();
        Controller.SetStatus(GameStatus.Play);
    }

    public TestRun Run { get; }
    public GameController Controller { get; }

    /// <summary>A box of mass 1 where the last link of a rope from <paramref name="top"/> will hang.</summary>
    public SceneObject Load(Vector3 top, int links = 5, float interval = 0.3f)
    {
        var load = Run.Create("Load");
        load.Position = top - new Vector3(0f, interval * (links - 1), 0f);
        load.Add<RigidBody>();
        // Small enough to stay clear of the link above the one it is tied to; a box that overlapped it was pushed
        // down by that contact, which read as a rope that stretches.
        load.Add<BoxShape>(b => b.Size = new Vector3(0.2f));
        load.Add<Receiver>();
        return load;
    }

    public RopeComponent Hang(Vector3 top, SceneObject? end, int links = 5, RigidBody? from = null, SceneObject? parent = null)
    {
        var rope = RopeTemplates.Rope.Instantiate(top, Quaternion.Identity, parent).Get<RopeComponent>()!;
        rope._PointNum = links;
        rope._PostJoint = end;
        rope._ConnectionRigid = from;
        return rope;
    }

    public static List<RopeChain> Links(RopeComponent rope) => rope.Owner.GetAllInChildren<RopeChain>(includeInactive: true);

    /// <summary>Every rope object in the scene, the cut-off pieces included, in creation order.</summary>
    public List<RopeComponent> Ropes() =>
        Run.Scene.Roots.SelectMany(r => r.GetAllInChildren<RopeComponent>(includeInactive: true)).OrderBy(r => r.Order).ToList();

    public void Dispose() => Run.Dispose();

    /// <summary>Counts the cut notices an end object hears, and the ties it still has when it hears one.</summary>
    public sealed class Receiver : Component, ICutRope
    {
        public int Notified { get; private set; }
        public int TiesWhenNotified { get; private set; } = -1;

        public void Notification()
        {
            Notified++;
            TiesWhenNotified = Owner.GetAll<FixedJoint>().Count;
        }
    }
}
