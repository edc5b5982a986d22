using KestroContent.Versus.Screens;

namespace KestroGame.Tests.Versus.Screens;

public sealed class FlagTests
{
    /// <summary>A flag's colour at a point given as fractions of its width and height from the top of the hoist.</summary>
    [Theory]
    [InlineData(1, 0.9, 0.04, "b22234")] // the top stripe is red
    [InlineData(1, 0.9, 0.96, "b22234")] // so is the bottom one
    [InlineData(1, 0.02, 0.5, "3c3b6e")] // the canton reaches past the middle, seven stripes down
    [InlineData(1, 0.6, 0.12, "ffffff")] // the second stripe is white
    [InlineData(7, 0.5, 0.1, "ffffff")]
    [InlineData(7, 0.5, 0.5, "0039a6")]
    [InlineData(31, 0.5, 0.1, "ae1c28")]
    [InlineData(31, 0.5, 0.9, "21468b")]
    [InlineData(33, 0.1, 0.5, "002654")]
    [InlineData(33, 0.9, 0.5, "ce1126")]
    [InlineData(34, 0.5, 0.2, "aa151b")] // the red is a quarter deep
    [InlineData(34, 0.5, 0.3, "f1bf00")]
    [InlineData(39, 0.1, 0.5, "009246")]
    [InlineData(41, 0.5, 0.25, "ffffff")] // the upright of the cross
    [InlineData(41, 0.25, 0.25, "da291c")]
    [InlineData(41, 0.5, 0.1, "da291c")] // the cross stops short of the edge
    [InlineData(44, 0.5, 0.5, "c8102e")]
    [InlineData(44, 0.1, 0.12, "c8102e")] // the red of the saltire lies under the hoist's upper diagonal
    [InlineData(44, 0.1, 0.03, "ffffff")] // the broad white lies over it
    [InlineData(44, 0.9, 0.07, "c8102e")] // and at the fly the red lies over the diagonal
    [InlineData(45, 0.38, 0.5, "ffffff")] // the upright nearer the hoist
    [InlineData(45, 0.6, 0.2, "c8102e")]
    [InlineData(46, 0.38, 0.5, "fecc02")]
    [InlineData(46, 0.2, 0.2, "006aa7")]
    [InlineData(49, 0.5, 0.1, "000000")]
    [InlineData(49, 0.5, 0.9, "ffce00")]
    [InlineData(81, 0.5, 0.5, "bc002d")]
    [InlineData(81, 0.2, 0.5, "ffffff")]
    [InlineData(84, 0.5, 0.5, "ffff00")]
    [InlineData(84, 0.5, 0.72, "da251d")] // between the two lower points
    [InlineData(86, 5 / 30.0, 5 / 20.0, "ffff00")]
    [InlineData(86, 12 / 30.0, 4 / 20.0, "ffff00")]
    [InlineData(86, 0.6, 0.6, "ee1c25")]
    [InlineData(90, 0.35 / 1.5, 0.5, "ffffff")] // the crescent's back
    [InlineData(90, 0.5 / 1.5, 0.5, "e30a17")] // its hollow
    [InlineData(90, 0.8208 / 1.5, 0.5, "ffffff")] // the star
    public void Each_flag_has_its_colours_where_its_construction_puts_them(int code, double x, double y, string hex)
    {
        using var run = new TestRun();
        var texture = Flags.Sprite(code).Texture;
        var pixel = texture.GetPixel((int)(x * (texture.Width - 1)), (int)(y * (texture.Height - 1)));
        var expected = Kestro.Engine.Drawing.Color.Hex("#" + hex);
        Assert.True(
            MathF.Abs(pixel.R - expected.R) < 0.04f && MathF.Abs(pixel.G - expected.G) < 0.04f && MathF.Abs(pixel.B - expected.B) < 0.04f,
            $"flag {code} at ({x}, {y}) is {pixel}, not #{hex}"
        );
    }

    [Fact]
    public void Every_flag_keeps_its_official_proportions()
    {
        using var run = new TestRun();
        var ratios = new Dictionary<int, float>
        {
            [1] = 1.9f,
            [41] = 1f,
            [44] = 2f,
            [45] = 37f / 28f,
            [46] = 1.6f,
            [49] = 5f / 3f,
        };
        foreach (var code in Flags.Codes)
        {
            var t = Flags.Sprite(code).Texture;
            Assert.Equal(ratios.GetValueOrDefault(code, 1.5f), t.Width / (float)t.Height, 2);
        }
    }
}
