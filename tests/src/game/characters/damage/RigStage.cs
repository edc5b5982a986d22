using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;
using Kestro.Engine.Physics;
using Kestro.Testing;
using KestroGame.App.Game.Actor;
using KestroGame.App.Manager;
using KestroGame.Core.Effect;
using KestroGame.Data;
using Identifier = KestroGame.App.Game.Actor.Identifier;

namespace KestroGame.Tests.Game.Characters.Damage;

/// <summary>
/// A playing stage with characters built as the character templates build them: a body with its box, and a model
/// under the Root joint whose pelvis, head and blood bones carry resting bodies, colliders and meshes.
/// </summary>
internal sealed class RigStage : IDisposable
{
    public const int HumanLayer = 9;
    public const int IgnoreHumanLayer = 10;

    /// <summary>Every surface of every rig shares this material, as the skins' materials are shared.</summary>
    public static readonly Material Skin = new("skin") { Color = Color.Hex("#f0c8a0") };

    private readonly IDisposable scope;

    public RigStage()
    {
        var content = new ContentCatalog();
        foreach (var name in SkinNames)
            content.AddTemplate(new Template(name, root => BuildModel(root, resting: false)), "Avatar/" + name);
        Run = new TestRun(content: content);
        scope = Run.Runtime.Enter();
        Run.Runtime.Physics.Layers.SetName(HumanLayer, KestroGame.App.Layer.Human);
        Run.Runtime.Physics.Layers.SetName(IgnoreHumanLayer, KestroGame.App.Layer.IgnoreHuman);
        Save = Run.Create("Save").Add<SaveManager>();
        Effects = Run.Create("Effects").Add<EffectManager>(e => e._Templates = [.. Enumerable.Range(0, (int)EffectType.Max).Select(Row)]);
        Controller = Run.Create("GameController").Add<GameController>();
        Controller.SetStatus(GameStatus.Play);
    }

    public static readonly string[] SkinNames = ["Plain", "Striped"];

    public TestRun Run { get; }
    public SaveManager Save { get; }
    public EffectManager Effects { get; }
    public GameController Controller { get; }

    /// <summary>The skins table: skin n wears <see cref="SkinNames"/>[n]; skin 7 has a row but no template.</summary>
    public static DataAvatar Avatars() =>
        new()
        {
            Skins =
            [
                new DataAvatar.SkinData { No = 0, Name = SkinNames[0] },
                new DataAvatar.SkinData { No = 1, Name = SkinNames[1] },
                new DataAvatar.SkinData { No = 7, Name = "Missing" },
            ],
        };

    public static AnimatorGraph Graph() =>
        new AnimatorGraph()
            .Int("Caught")
            .Trigger("Release")
            .Trigger("Release2")
            .Bool("Grounded")
            .Float("MoveSpeed")
            .Bool("Dead")
            .Trigger("Complete")
            .Trigger("Jump");

    /// <summary>A character; <paramref name="behaviours"/> adds the rule components under test after the hub.</summary>
    public SceneObject Character(Vector3 at, Identifier id = Identifier.Human, Action<SceneObject>? behaviours = null, bool model = true)
    {
        var character = Run.Create(id.ToString());
        // Built whole before any creation step runs, as a template is.
        character.SetActive(false);
        character.Position = at;
        character.Layer = HumanLayer;
        character.Add<RigidBody>();
        character.Add<BoxShape>(b => b.Size = new Vector3(0.3f, 0.5f, 0.3f));
        if (model)
            BuildModel(character.AddChild("Model"));
        character.Add<Provider>(p => p._Identifier = id);
        behaviours?.Invoke(character);
        character.SetActive(true);
        return character;
    }

    /// <summary>A model whose bones rest (kinematic, colliders off) unless <paramref name="resting"/> is false.</summary>
    public static void BuildModel(SceneObject model, bool resting = true)
    {
        model.Layer = HumanLayer;
        model.Add<JointSetter>(j => j._Joint = JointName.Root);
        model.Add<AnimationController>(a => a.Graph = Graph());
        Bone(model, JointName.Pelvis, new Vector3(0f, -0.15f, 0f), resting);
        Bone(model, JointName.Head, new Vector3(0f, 0.35f, 0f), resting);
        Bone(model, JointName.Blood, new Vector3(0f, 0.1f, 0.25f), resting);
    }

    private static void Bone(SceneObject model, JointName joint, Vector3 at, bool resting)
    {
        var bone = model.AddChild(joint.ToString());
        bone.Layer = HumanLayer;
        bone.LocalPosition = at;
        bone.Add<JointSetter>(j => j._Joint = joint);
        bone.Add<RigidBody>(r => r.IsKinematic = resting);
        bone.Add<BoxShape>(b =>
        {
            b.Size = new Vector3(0.15f);
            b.Enabled = !resting;
        });
        bone.Add<MeshRenderer>(r =>
        {
            r.Mesh = new MeshBuilder().RoundedBox(new Vector3(0.15f), 0.03f, 2).Build("bone");
            r.Material = Skin;
        });
    }

    /// <summary>Effects that live two seconds, one copy of each made ahead.</summary>
    internal static EffectSystem.PoolData Row(int type) =>
        new()
        {
            Template = new Template(
                ((EffectType)type).ToString(),
                root =>
                {
                    root.Add<EffectParticle>();
                    root.AddChild("Sparks")
                        .Add<ParticleSystem>(p =>
                        {
                            p.Duration = 0.5f;
                            p.Rate = 10f;
                            p.MinLifetime = p.MaxLifetime = 1.5f;
                        });
                }
            ),
        };

    /// <summary>The effects of that kind now playing, wherever they are placed.</summary>
    public List<SceneObject> Playing(EffectType type) =>
        Run
            .Scene.Roots.SelectMany(r => r.GetAllInChildren<EffectParticle>())
            .Select(e => e.Owner)
            .Where(o => o.Name == type.ToString())
            .ToList();

    public void Dispose()
    {
        scope.Dispose();
        Run.Dispose();
    }
}
