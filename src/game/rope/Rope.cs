/*
 * Builds a rope from hinged links, redraws its tube at each physics step and turns a marked link
 * into a cut. The first frame creates the links, collects them into chains and caches their
 * objects in placements, which the renderer reads. When OnFrame finds a mark, CutAt moves the
 * lower links to a new piece, shortens chains and then publishes on _CutStream, and OnCut rebuilds
 * placements from what is left. The piece is itself a Rope: it builds nothing, adopts the links it
 * was given and may fade away.
 */
using System.Collections;
using Kestro.Engine;
using Kestro.Engine.Physics;
using KestroGame.App.Manager;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Game.Rope;

/// <summary>
/// A rope of jointed links hung from a body and tied at its lower end to an end object. A blade only marks a link;
/// the rope splits itself in its next frame, handing the marked link and everything below it to a new piece.
/// </summary>
public sealed partial class Rope : Component, ICut
{
    public const string RopeTemplatePath = "Rope/Rope";
    public const string ChainTemplatePath = "Rope/Chain";
    public const float DissapearDelaySec = 1f;
    public const float DissapearSec = 1f;
    private const float PieceMass = 0.0001f;

    public int _PointNum = 5;
    public float _PointInterval = 0.3f;
    public float _ChainMass = 0.1f;
    public RigidBody? _ConnectionRigid;
    public SceneObject? _PostJoint;
    public MinMaxDataFloat _ChainWaveRange = new();
    public bool _IsCutRopeChain = true;
    public AxisRope _AxisRope = AxisRope.None;

    /// <summary>
    /// Both flags must be set before the first frame, which reads them once: this one stops link
    /// building, the next starts the fade.
    /// </summary>
    public bool IsCutRope { get; set; }
    public bool IsDisableRope { get; set; }

    private Subject<SceneObject>? _CutStream;
    private FixedJoint? _PostFixedJoint;
    private Template? ropeTemplate;
    private Template? chainTemplate;
    private readonly List<RopeChain> chains = [];
    private SceneObject[] placements = [];
    private RopeRenderer? ropeRenderer;
    private bool started;

    public Observable<SceneObject> OnCutObservable() => _CutStream ??= new Subject<SceneObject>();

    protected override void OnCreate()
    {
        ropeTemplate = Runtime.Resources.Load<Template>(RopeTemplatePath);
        chainTemplate = Runtime.Resources.Load<Template>(ChainTemplatePath);
    }

    protected override void OnDestroyed() => _CutStream?.Dispose();

    /// <summary>Builds the links from the anchor down to the end object; a cut-off piece already owns its links.</summary>
    public void CreateRope()
    {
        if (IsCutRope || chainTemplate is null)
            return;
        var mode = GameController.Instance?.Mode ?? GameMode.Normal;
        var body = Owner.GetInParent<RigidBody>();
        for (var i = 0; i < _PointNum; i++)
        {
            var link = chainTemplate.Instantiate(Owner);
            var local = link.LocalPosition;
            // Links hang straight down at even spacing: 5 points at 0.3 give Y = 0, -0.3, -0.6,
            // -0.9 and -1.2.
            link.LocalPosition = local with { Y = -(_PointInterval * i) };
            var hinge = link.Get<HingeJoint>()!;
            var rigid = link.Get<RigidBody>()!;
            var chain = link.Get<RopeChain>()!;
            // Each hinge holds on to the link above; the first takes the nearest body found from
            // the owner, unless _ConnectionRigid replaces it below.
            hinge.ConnectedBody = body;
            body = rigid;
            rigid.Mass = _ChainMass;
            chain.Distance = _PointInterval;
            chain.WaveRange = _ChainWaveRange;
            // An explicit axis wins over the cat rule; with neither, the link keeps its template's
            // axis.
            if (_AxisRope != AxisRope.None)
                chain.AxisRope = _AxisRope;
            else if (mode == GameMode.Cat && _PostJoint is { } end && HoldsCat(end))
                chain.AxisRope = AxisRope.AxisZ;

            if (i == 0)
            {
                hinge.UseLimits = false;
                if (_ConnectionRigid is { } anchor)
                    hinge.ConnectedBody = anchor;
            }
            // A rope of one link ties its end object too, whatever it hangs from.
            if (i == _PointNum - 1 && _PostJoint is { } post)
            {
                _PostFixedJoint = post.Add<FixedJoint>(j => j.ConnectedBody = rigid);
                // While Tied is set, the link's clamp shifts the end object along with it; Cut
                // clears it and turns the collider back on.
                chain.Tied = post.Get<RigidBody>();
                if (link.Get<Shape>() is { } shape)
                    shape.Enabled = false;
            }
        }
    }

    protected override void OnFirstFrame()
    {
        CreateRope();
        Owner.GetAllInChildren(chains, includeInactive: true);
        placements = Placements();
        ropeRenderer = Get<RopeRenderer>();
        OnCutObservable().Subscribe(_ => OnCut()).AddTo(this);
        Refresh();
        started = true;
        if (IsDisableRope && ropeRenderer is not null)
            StartRoutine(FadeAway(ropeRenderer));
    }

    protected override void OnFrame()
    {
        // A rope down to its last link is not split, even if that link is marked.
        if (chains.Count <= 1)
            return;
        for (var i = 0; i < chains.Count; i++)
        {
            if (chains[i].IsCut)
            {
                CutAt(i);
                // CutAt clears the marks on all links and shortens the list, so two marks in one
                // frame, say at 1 and 3, give one cut at 1.
                return;
            }
        }
    }

    protected override void OnPhysicsStep()
    {
        if (started)
            Refresh();
    }

    private void OnCut()
    {
        placements = Placements();
        // The renderer keeps its arrays until cleared, so without this they would stay sized for
        // the old link count. If no link is left, Refresh draws nothing and the mesh stays empty.
        ropeRenderer?.Clear();
        Refresh();
    }

    private void Refresh()
    {
        if (ropeRenderer is not null && placements.Length > 0)
            ropeRenderer.Apply(placements);
    }

    private SceneObject[] Placements()
    {
        var result = new SceneObject[chains.Count];
        for (var i = 0; i < chains.Count; i++)
            result[i] = chains[i].Owner;
        return result;
    }

    private IEnumerator FadeAway(RopeRenderer renderer)
    {
        var (delay, duration) = (DissapearDelaySec, DissapearSec);
        // A piece hinged to an end object takes that object's timing if it offers one; a piece
        // that fell free has no such hinge and keeps the defaults.
        if (Get<HingeJoint>()?.ConnectedBody?.Owner.Get<IRopeConnect>() is { } connect)
            (delay, duration) = (connect.GetDissapearDelaySec(), connect.GetDissapearSec());
        yield return Wait.Seconds(delay);
        renderer.Dissapear(duration);
    }

    private static bool HoldsCat(SceneObject end) => end.Get<Actor.Cat.Controller>() is not null;
}
