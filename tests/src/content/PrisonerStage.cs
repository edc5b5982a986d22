using System.Numerics;
using Kestro.Engine.Animation;
using Kestro.Engine.Physics;
using KestroContent.Characters;
using KestroGame.Tests.Game.Rope;
using R3;
using RopeComponent = KestroGame.App.Game.Rope.Rope;

namespace KestroGame.Tests.Content;

/// <summary>A playing stage with a floor and the prisoner (or the caged cat) hanging from a rope of six links.</summary>
internal sealed class PrisonerStage : IDisposable
{
    public const float FloorTop = 0f;

    private readonly RopeStage ropes = new();

    public PrisonerStage(bool cat = false)
    {
        KestroContent.Scenes.GameLayers.Apply(Run.Runtime.Physics.Layers);
        var floor = Run.Create("Floor");
        floor.Position = new Vector3(0, FloorTop - 0.25f, 0);
        floor.Add<BoxShape>(b => b.Size = new Vector3(10, 0.5f, 4));
        var top = new Vector3(0.5f, 4.2f, 0);
        const int links = 6;
        var end = top - new Vector3(0, 0.3f * (links - 1), 0);
        Human = cat
            ? CharacterTemplates.Cat.Instantiate(CharacterTemplates.CatHangPosition(end), Quaternion.Identity)
            : CharacterTemplates.Human.Instantiate(CharacterTemplates.HumanHangPosition(end), Quaternion.Identity);
        Rope = ropes.Hang(top, Human, links);
    }

    public TestRun Run => ropes.Run;
    public SceneObject Human { get; }
    public RopeComponent Rope { get; }

    /// <summary>The middle of the hand that holds the rope.</summary>
    public Vector3 Grip() =>
        Human.GetAllInChildren<RigidBody>().First(b => b.Owner.Name == "ForeR").Owner.TransformPoint(new Vector3(0, -0.17f, 0));

    /// <summary>The base layer's state, written down every frame from now on.</summary>
    public List<string> Watch()
    {
        var states = new List<string>();
        Observable
            .EveryUpdate(Run.Runtime.Frames)
            .Subscribe(_ =>
            {
                if (Human.GetInChildren<AnimationController>() is { IsActiveAndEnabled: true } anim)
                    states.Add(anim.GetCurrentStateInfo().Name);
            });
        return states;
    }

    public void Dispose() => ropes.Dispose();
}
