using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Manager;

namespace KestroContent.Stages;

/// <summary>
/// A stage that stands in for the authored ones: a floor, a door to reach and a trap. Reaching the door is what a
/// character's goal walk does; touching the trap is a death.
/// </summary>
public static class PlaceholderStage
{
    public static Template Create(string path) =>
        new(
            path[(path.LastIndexOf('/') + 1)..],
            root =>
            {
                Part(
                    root,
                    "Floor",
                    new MeshBuilder().Paint("#7cc35b").RoundedBox(new Vector3(8, 0.6f, 3), 0.15f),
                    new Vector3(0, -0.3f, 0)
                );
                var goal = Part(
                    root,
                    "Goal",
                    new MeshBuilder().Paint("#a7774a").RoundedBox(new Vector3(0.9f, 1.6f, 0.3f), 0.1f),
                    new Vector3(1.8f, 0.8f, 0)
                );
                goal.Add<StageGoal>();
                var trap = Part(root, "Trap", new MeshBuilder().Paint("#8a8f99").Cone(0.35f, 0.6f), new Vector3(-1.5f, 0.3f, 0));
                trap.Add<StageTrap>();
            }
        );

    private static SceneObject Part(SceneObject root, string name, MeshBuilder shape, Vector3 at)
    {
        var o = root.AddChild(name);
        o.LocalPosition = at;
        var mesh = shape.Build(name);
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = new Material(name);
        });
        return o;
    }
}

/// <summary>The door of a placeholder stage: reaching it finishes a goal walk.</summary>
public sealed class StageGoal : Component
{
    public void Reach()
    {
        if (GameController.Instance is { IsPlayable: true } controller)
            controller.RemoveCat(Owner);
    }
}

/// <summary>The trap of a placeholder stage: touching it kills.</summary>
public sealed class StageTrap : Component
{
    public void Touch()
    {
        if (GameController.Instance is { IsPlayable: true } controller)
            controller.SetStatus(GameStatus.GameOver);
    }
}
