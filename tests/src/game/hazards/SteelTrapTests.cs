/*
 * Springs a steel trap on a human or a dog, then sends a second victim into the same trap to show
 * that it bites only once. The kind decides what the trap leaves behind: its mesh colliders come
 * on for a human and stay off for a dog. The first victim is moved away before the second arrives.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Game.Hazards;

public sealed class SteelTrapTests
{
    public static TheoryData<Identifier, bool> Catches => new() { { Identifier.Human, true }, { Identifier.Dog, false } };

    [Theory]
    [MemberData(nameof(Catches))]
    public void The_jaws_bite_once_a_caught_human_stays_in_them_an_animal_wrenches_the_trap_apart(Identifier kind, bool collidersStay)
    {
        using var stage = new KitStage(s => s.SteelTrap(0f));
        var trap = stage.Root.GetInChildren<SteelTrap>()!;
        Assert.All(trap._MeshColliders, c => Assert.False(c.Enabled));
        var away = new Vector3(3f, 0f, 0f);

        var caught = Victim.Place(stage, away, kind);
        caught.MoveTo(stage, Vector3.Zero, frames: 3);
        Assert.Equal(1, caught.Deaths);
        Assert.False(trap._Dead!.Owner.ActiveSelf);
        Assert.All(trap._MeshColliders, c => Assert.Equal(collidersStay, c.Enabled));
        // Inactive children count too, so for a dog this demands that no shape anywhere under the
        // trap is still enabled.
        Assert.Equal(collidersStay, trap.Owner.GetAllInChildren<Shape>(includeInactive: true).Any(s => s.Enabled));

        caught.MoveTo(stage, away);
        var next = Victim.Place(stage, away);
        next.MoveTo(stage, Vector3.Zero, frames: 3);
        Assert.Equal(0, next.Deaths);
        stage.Run.AssertNoFaults();
    }
}
