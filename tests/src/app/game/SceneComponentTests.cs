using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;
using KestroGame.App.Effect;
using KestroGame.App.Game;

namespace KestroGame.Tests.App.Game;

public sealed class SceneComponentTests
{
    [Fact]
    public void The_position_fixer_undoes_every_move_of_the_frame()
    {
        using var run = new TestRun();
        var o = run.Create("Pinned");
        o.Position = new Vector3(1, 2, 3);
        o.Add<PositionFixer>();
        run.Step();
        o.Position = new Vector3(9, 9, 9);
        run.Step();
        Assert.Equal(new Vector3(1, 2, 3), o.Position);
    }

    [Theory]
    [InlineData(1f, 16777215f)]
    [InlineData(0f, 0f)]
    public void Both_packings_fill_or_clear_all_their_bits(float v, float packed)
    {
        Assert.Equal(packed, Shiny.PackToFloat(v, v, v, v));
        Assert.Equal(packed, Shiny.PackToFloat(v, v));
    }

    [Fact]
    public void The_shine_sweeps_for_one_second_rests_for_its_interval_and_turns_with_its_rotation()
    {
        using var run = new TestRun();
        var sprite = new Sprite(new Texture("s", 2, 2));
        var shiny = run.Create("Shine")
            .Add<MeshRenderer>()
            .Owner.Add<Shiny>(s =>
            {
                s._MainTex = sprite;
                s._Interval = 2f;
                s._Rotation = 90f;
            });
        run.StepSeconds(0.5f);
        Assert.InRange(shiny.Position, 0.45f, 0.55f);
        run.StepSeconds(1.0f);
        Assert.Equal(1f, shiny.Position);
        run.StepSeconds(1.6f);
        Assert.InRange(shiny.Position, 0f, 0.15f);

        // Turned a quarter, the sweep runs along x: the right edge (x = 1) is at the end, the left edge at the start.
        var mesh = shiny.Mesh!;
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var expected = Shiny.PackToFloat(Math.Clamp(mesh.Positions[i].X, 0f, 1f), 1f, 0.15f, 1f);
            Assert.Equal(expected, mesh.Uvs2[i].X);
        }
    }
}
