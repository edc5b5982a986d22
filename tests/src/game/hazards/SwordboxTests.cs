/*
 * Walks a dead and then a living victim in front of the same box of knives. The corpse must leave
 * the knives kinematic, so the full set is still there for the living victim, who dies once and
 * ends up as the parent of each knife.
 */
using System.Numerics;
using Kestro.Engine.Physics;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;
using KestroGame.Tests.Content.Stages;

namespace KestroGame.Tests.Game.Hazards;

public sealed class SwordboxTests
{
    [Fact]
    public void A_corpse_before_the_box_fires_nothing_the_next_living_one_gets_every_knife()
    {
        using var stage = new KitStage(s => s.SwordBox(0f));
        var box = stage.Root.GetInChildren<Swordbox>()!;
        var away = new Vector3(-3f, 0f, 0f);

        var corpse = Victim.Place(stage, away);
        corpse.Prov.SetStatus(Status.Dead);
        corpse.MoveTo(stage, new Vector3(2f, 0f, 0f));
        Assert.All(box._Knifes, k => Assert.True(k.IsKinematic));
        corpse.MoveTo(stage, away);

        var living = Victim.Place(stage, away);
        living.MoveTo(stage, new Vector3(2f, 0f, 0f));
        // Read right after the move, before the knives have had their half second to fly: the
        // switch to continuous detection shows that each was launched.
        Assert.All(box._Knifes, k => Assert.Equal(CollisionDetection.Continuous, k.CollisionDetection));
        stage.Run.StepSeconds(0.5f);
        Assert.Equal(1, living.Deaths);
        Assert.All(box._Knifes, k => Assert.Same(living.Owner, k.Owner.Parent));
        stage.Run.AssertNoFaults();
    }
}
