using KestroContent.Stages.Kit;

namespace KestroContent.Stages.Cat;

/// <summary>The gate that pens the dog goes with the rope of the cat beside it: drop the meat into the pen first, and the dog is eating when the gate goes.</summary>
internal static class Cat19
{
    [Stage("Cat19")]
    public static void Build(StageKit stage)
    {
        stage.Floor(from: -2.6f, to: 2.6f);
        stage.Wall(x: -2.6f, top: 2f);
        var gate = stage.Wall(x: -1.5f, top: 1.6f, width: 0.25f);
        stage.Door(x: 2.2f);
        stage.Dog(x: -2.05f, facing: Facing.Right);
        stage.Food(x: -2.05f, y: 3.4f).HangFrom(x: -2.05f, y: 5.2f);
        // Two rows: each low rope rises between the high cages.
        var keeper = stage.Cat(x: -0.55f, y: 2.6f).HangFrom(x: -0.55f, y: 5.6f);
        gate.VanishesAtCut(keeper.LastRope);
        stage.Cat(x: 0.15f, y: 4.35f).HangFrom(x: 0.15f, y: 6.1f);
        stage.Cat(x: 0.85f, y: 2.6f).HangFrom(x: 0.85f, y: 5.6f);
        stage.Cat(x: 1.55f, y: 4.35f).HangFrom(x: 1.55f, y: 6.1f);
    }
}
