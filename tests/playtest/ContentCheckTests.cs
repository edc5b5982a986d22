/*
 * Tests the content checks on small made-up templates, graphs, text tables and source files, each
 * holding a known gap. RequiredFields looks at the fields of stage pieces, AnimationNeeds at the
 * states, parameters and dances of animator graphs, and TextCheck and LiteralCheck at the text
 * table and the places that use it. Each check returns its problems as strings, so a test asserts
 * on the wording and, where it matters, on the exact count. The template tests enter a fresh
 * runtime's scope before they build anything. Closed and WithOpen make the two door graphs that
 * the first test compares.
 */
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Playtest.Checking;
using Kestro.Testing;
using KestroGame.App.Game.Actor;
using KestroGame.App.Game.Gimmick;

namespace Kestro.Playtest.Tests;

public class ContentCheckTests
{
    [Fact]
    public void A_stage_piece_without_the_fields_its_rule_needs_is_reported_and_a_complete_one_is_not()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        // A Goal with neither field set: both must be named, and the count of 2 below shows that
        // nothing else is reported.
        var bare = new Template("Bare", root => root.AddChild("Door").Add<Goal>()).Prototype;
        var complete = new Template(
            "Complete",
            root =>
            {
                var target = root.AddChild("Target");
                var anim = root.AddChild("Model").Add<AnimationController>(a => a.Graph = WithOpen());
                root.AddChild("Door")
                    .Add<Goal>(g =>
                    {
                        g._Target = target;
                        g._AnimDoor = anim;
                    });
            }
        ).Prototype;
        // Both fields are filled here, so the only thing wrong is the door's graph, which has no
        // state "Open".
        var shut = new Template(
            "Shut",
            root =>
            {
                var anim = root.AddChild("Model").Add<AnimationController>(a => a.Graph = Closed());
                root.AddChild("Door")
                    .Add<Goal>(g =>
                    {
                        g._Target = root;
                        g._AnimDoor = anim;
                    });
            }
        ).Prototype;

        var missing = RequiredFields.Missing("Stage/Bare", bare).ToList();
        Assert.Equal(2, missing.Count);
        Assert.Contains(missing, m => m.Contains("Goal._Target"));
        Assert.Contains(missing, m => m.Contains("Goal._AnimDoor"));
        Assert.Empty(RequiredFields.Missing("Stage/Complete", complete));
        Assert.Empty(AnimationNeeds.Missing("Stage/Complete", complete));
        Assert.Contains(AnimationNeeds.Missing("Stage/Shut", shut), m => m.Contains("\"Open\""));
    }

    [Fact]
    public void A_character_graph_must_carry_every_parameter_its_animator_writes_with_its_kind()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        // Two faults are planted: "Jump" is absent, and "Grounded" is a Float where a Bool is
        // needed. The other parameters must pass, which the exact count of 2 checks.
        var graph = new AnimatorGraph()
            .Int("Caught")
            .Trigger("Release")
            .Trigger("Release2")
            .Float("Grounded")
            .Float("MoveSpeed")
            .Bool("Dead")
            .Trigger("Complete");
        var character = new Template(
            "Prisoner",
            root =>
            {
                // The Provider on the root is the only component that sets this template apart
                // from the lamp below, which carries the same graph and passes.
                root.Add<Provider>();
                root.AddChild("Model").Add<AnimationController>(a => a.Graph = graph);
            }
        ).Prototype;
        // A controller outside any character is not held to the character's parameters.
        var prop = new Template("Lamp", root => root.Add<AnimationController>(a => a.Graph = graph)).Prototype;

        var problems = AnimationNeeds.Missing("Character/Prisoner", character).ToList();
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("lacks the parameter \"Jump\""));
        Assert.Contains(problems, p => p.Contains("\"Grounded\" is a Float, not a Bool"));
        Assert.Empty(AnimationNeeds.Missing("Props/Lamp", prop));
        // A skin is held besides to what the reward and gallery screens write.
        var skin = AnimationNeeds.Missing("Avatar/Skin00", prop).ToList();
        Assert.Contains(skin, p => p.Contains("\"Jump\""));
        Assert.Contains(skin, p => p.Contains("lacks the parameter \"RewardDance\""));
        Assert.Contains(skin, p => p.Contains("no dance follows \"RewardDance\" at \"MoveSpeed\" 0"));
    }

    [Fact]
    public void A_skin_needs_a_dance_of_its_own_for_each_move_speed()
    {
        using var run = new TestRun();
        using var scope = run.Runtime.Enter();
        // The two transitions split the speeds at 1.5. Speeds 0 and 1 both lead to "Slow", so 1 is
        // reported as the repeat; 3 leads to "Fast", which a lower speed above 1.5 has already
        // taken.
        var g = new AnimatorGraph().Trigger("RewardDance").Float("MoveSpeed");
        var layer = g.Layer("Base");
        var slow = layer.State("Slow");
        var fast = layer.State("Fast");
        layer.FromAnyState(slow).If("RewardDance").Less("MoveSpeed", 1.5f);
        layer.FromAnyState(fast).If("RewardDance").Greater("MoveSpeed", 1.5f);

        var problems = AnimationNeeds.Dances(g).ToList();

        Assert.Equal(2, problems.Count);
        Assert.Contains("\"MoveSpeed\" 1 repeats the dance \"Slow\"", problems);
        Assert.Contains("\"MoveSpeed\" 3 repeats the dance \"Fast\"", problems);
        // The default skin that ships must have a separate dance for each speed, so the rule is
        // also tried on real content.
        var shipped = KestroContent.Characters.Skins.Model(KestroContent.Characters.Wardrobe.Default).Prototype;
        Assert.Empty(AnimationNeeds.Dances(shipped.GetInChildren<AnimationController>()!.Graph!));
    }

    /// <summary>
    /// A case is a small table written as key=text pairs joined by "|", and an empty problem means
    /// the table is in order. A text of blanks counts as missing, as "c_cn" shows. A reference such
    /// as {e} needs a text of that name, while {x} is accepted without one.
    /// </summary>
    [Theory]
    [InlineData("a_cn=甲|a_en=A", "")]
    [InlineData("b_cn=乙", "\"b\" has no text for _en")]
    [InlineData("c_cn= |c_en=C", "\"c\" has no text for _cn")]
    [InlineData("d_cn={e}|d_en=D", "\"d_cn\" refers to \"e\", which has no text")]
    [InlineData("f_cn=第{x}关|f_en=Stage {x}", "")]
    public void Every_text_comes_in_both_languages_and_refers_only_to_texts_that_exist(string table, string problem)
    {
        // Only the part up to a second "=" is kept as the text, and a repeated key throws, so the
        // cases must avoid both.
        var texts = table.Split('|').Select(e => e.Split('=')).ToDictionary(e => e[0], e => e[1]);
        var found = TextCheck.BothLanguages(texts).ToList();
        if (problem.Length == 0)
            Assert.Empty(found);
        else
            Assert.Equal([problem], found);
    }

    [Theory]
    [InlineData("Game", "第 7 关", true)] // a text of the table with its argument
    [InlineData("Game", "Stage 7", true)]
    [InlineData("Game", "+150", true)]
    [InlineData("Game", "3倍领取", true)] // a multiplier in front of a text
    [InlineData("Game", "2倍", true)]
    [InlineData("Game", "K", true)] // a letter of the logo
    [InlineData("Game", "Kestro", true)]
    [InlineData("Game", "划断绳子", false)]
    [InlineData("Menu", "Start", false)]
    [InlineData("Demo", "Start", true)] // the desktop's own demo is no screen of the game
    public void A_label_passes_only_when_its_words_come_from_the_text_table(string scene, string text, bool passes)
    {
        // The label "第 7 关" fits "第 {x} 关" with 7 for the argument, and "3倍领取" is a number
        // followed by the whole text "倍领取". "划断绳子" and "Start" match no entry; "Start" passes in
        // the Demo scene only because that scene is exempt.
        var table = new Dictionary<string, string>
        {
            ["StageNo_cn"] = "第 {x} 关",
            ["StageNo_en"] = "Stage {x}",
            ["Cat_Result_AD_cn"] = "倍领取",
            ["Cat_Result_AD_en"] = "x coins",
        };
        Assert.Equal(passes, !LiteralCheck.Literals(table, [(scene, text)]).Any());
    }

    [Fact]
    public void A_key_asked_for_in_code_must_be_in_both_languages()
    {
        // The check reads source files from disk, so a small source tree is laid out: "content"
        // stays empty and "src" holds one file asking for two keys. "Known" has both languages;
        // "Half" has only _cn, so "Half_en" is the single problem expected. The second argument in
        // Get("Half", 3) must not hide the key.
        var sources = Directory.CreateTempSubdirectory("kestro-keys-").FullName;
        Directory.CreateDirectory(Path.Combine(sources, "content"));
        Directory.CreateDirectory(Path.Combine(sources, "src"));
        File.WriteAllText(Path.Combine(sources, "src", "A.cs"), "var a = TextData.Get(\"Known\"); var b = TextData.Get(\"Half\", 3);");
        var table = new Dictionary<string, string>
        {
            ["Known_cn"] = "a",
            ["Known_en"] = "a",
            ["Half_cn"] = "b",
        };
        Assert.Equal(["\"Half_en\" is asked for in code but missing"], LiteralCheck.CodeKeys(table, sources));
    }

    /// <summary>
    /// A door graph whose only state is "Closed", for the case that must be reported.
    /// </summary>
    private static AnimatorGraph Closed()
    {
        var g = new AnimatorGraph();
        var layer = g.Layer("Base");
        layer.StartIn(layer.State("Closed"));
        return g;
    }

    /// <summary>
    /// No transition leads to "Open", and the check still accepts this graph: it asks that the
    /// state exists, not that it can be reached.
    /// </summary>
    private static AnimatorGraph WithOpen()
    {
        var g = new AnimatorGraph();
        var layer = g.Layer("Base");
        layer.StartIn(layer.State("Closed"));
        layer.State("Open");
        return g;
    }
}
