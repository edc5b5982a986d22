using KestroGame.App.Game.Multiple;
using KestroGame.Data;
using MultipleScene = KestroGame.App.Scene.Multiple;

namespace KestroGame.Tests.Versus.Race;

/// <summary>
/// A race root with two lanes and a level table of its own. Piece "A" is 6 long and piece "B" 5; each holds one
/// group of the rival's cutters for every entry of <see cref="GroupSizes"/>. The spacer is 1 long, the goal 2.
/// </summary>
internal sealed class CourseFixture : IDisposable
{
    public CourseFixture(MultipleLevelData level, float successRate = 50f, int[]? groupSizes = null, int seed = 1)
    {
        GroupSizes = groupSizes ?? [1];
        var catalog = new ContentCatalog().AddTemplate(Piece("A", 6f), "MultiplePhase/A").AddTemplate(Piece("B", 5f), "MultiplePhase/B");
        // A host for the analytics event that the start of a race sends.
        Run = new TestRun(seed, catalog, javaBridge: new RecordingHost());
        var root = Run.Create("Multiple");
        Player1 = root.AddChild("Player1");
        Player1.Add<SettingHolder>();
        Player2 = root.AddChild("Player2");
        Player2.Add<SettingHolder>(s => s._ControllerType = ControllerType.Rival);
        var table = new DataMultiple
        {
            Speed = 1.2f,
            Levels = [level],
            Cpus =
            [
                new CpuData
                {
                    Id = new Identifier { Id = 7, Name = "Rook" },
                    SuccessRate = successRate,
                },
            ],
        };
        Race = root.Add<MultipleScene>(m =>
        {
            m._DataMultiples = [table, table, table];
            m._TemplatePhaseSpace = Marked("Space", 1f);
            m._TemplateGoal = Marked("Goal", 2f);
            m._Player1 = Player1;
            m._Player2 = Player2;
        });
        Run.Step();
    }

    public int[] GroupSizes { get; }
    public TestRun Run { get; }
    public MultipleScene Race { get; }
    public SceneObject Player1 { get; }
    public SceneObject Player2 { get; }

    public static MultipleLevelData Level(int phases, params string[] pieces) =>
        new()
        {
            No = 1,
            PhaseNum = phases,
            WinNumForNextLv = 3,
            Elements = [.. pieces.Select(p => new MultipleLevelData.Element { Name = p })],
            Cpus = [new MultipleLevelData.CpuId { Id = 7 }],
        };

    /// <summary>The pieces of a lane in order: name and local x.</summary>
    public static List<(string Name, float X)> Course(SceneObject lane) => [.. lane.Children.Select(c => (c.Name, c.LocalPosition.X))];

    /// <summary>The planned outcome of each group of the rival's lane, every group's cutters alike or null.</summary>
    public List<Cutter.Type?> Plan(SceneObject lane) =>
        [
            .. lane
                .Children.SelectMany(piece => piece.Children)
                .Select(group =>
                    group
                        .GetAllInChildren<Cutter>(includeInactive: true)
                        .Where(c => c.Enabled)
                        .Select(c => c.CutterType)
                        .Distinct()
                        .ToList()
                )
                .Where(types => types.Count > 0)
                .Select(types => types.Count == 1 ? types[0] : (Cutter.Type?)null),
        ];

    private Template Piece(string name, float size) =>
        new(
            name,
            o =>
            {
                o.Add<Phase>(p => p.Size = size);
                for (var g = 0; g < GroupSizes.Length; g++)
                {
                    // A cutter may sit deeper than the group's own object; it still belongs to that group.
                    var group = o.AddChild("Group" + g).AddChild("Rope");
                    for (var c = 0; c < GroupSizes[g]; c++)
                        group.AddChild("Cutter" + c).Add<Cutter>();
                }
                o.AddChild("Off").Add<Cutter>(c => c.Enabled = false);
            }
        );

    private static Template Marked(string name, float size) => new(name, o => o.Add<Phase>(p => p.Size = size));

    public void Dispose() => Run.Dispose();
}
