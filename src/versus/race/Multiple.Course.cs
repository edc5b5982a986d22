using Kestro.Engine;
using KestroGame.App.Game.Multiple;
using KestroGame.Data;
using KestroGame.Utility;

namespace KestroGame.App.Scene;

public sealed partial class Multiple
{
    /// <summary>Lays the level's pieces, shuffled, with a spacer between each two and the goal at the end, on both lanes.</summary>
    public void CreateStage(int levelNo)
    {
        _DebugString = string.Format(null, "lv:{0} ", levelNo);
        _Level = _DataMultiple!.Levels.First(l => l.No == levelNo);
        var elements = Runtime.Random.Shuffled(_Level.Elements);
        var pos = 0f;
        for (var i = 0; i < _Level.PhaseNum; i++)
        {
            if (i > 0)
            {
                pos = CreateObject(_TemplatePhaseSpace!, pos);
                _DebugString += ",";
            }
            var template = elements[i % elements.Count].Load()!;
            pos = CreateObject(template, pos);
            _DebugString += template.Name;
        }
        CreateObject(_TemplateGoal!, pos);
        _DebugString += " cpu:";
        SetupCpu(_Level);
        GameTJ.Level_Enter_Play();
        Log.Info(_DebugString);
    }

    /// <summary>Places a copy of the piece at <paramref name="pos"/> in each lane; the x where the next piece goes.</summary>
    public float CreateObject(Template template, float pos)
    {
        foreach (var lane in new[] { _Player1!, _Player2! })
        {
            var copy = template.Instantiate(lane);
            copy.LocalPosition = copy.LocalPosition with { X = pos, Z = 0f };
        }
        return pos + (template.Prototype.Get<Phase>()?.Size ?? 0f);
    }

    /// <summary>
    /// Draws one of the level's rivals and decides, group by group, which of its cuts land: as many as its success
    /// rate allows, but always at least one group that misses.
    /// </summary>
    public void SetupCpu(MultipleLevelData level)
    {
        if (level.Cpus.Count == 0)
        {
            _DebugString += "notset";
            return;
        }
        var pick = Runtime.Random.Shuffled(level.Cpus)[0];
        if (_DataMultiple!.Cpus.FirstOrDefault(c => c.Id?.Id == pick.Id) is not { } cpu)
        {
            _DebugString += "invalid";
            return;
        }
        var groups = Runtime.Random.Shuffled(
            _Player2!
                .GetAllInChildren<Game.Multiple.Cutter>(includeInactive: true)
                .Where(c => c.Enabled)
                .GroupBy(c => GroupKey(c.Owner))
                .Select(g => g.ToList())
                .ToList()
        );
        var n = groups.Count;
        var b = (int)MathF.Ceiling(cpu.SuccessRate / 100f * n);
        var failures = Math.Max(n - b, 1);
        var successes = n - failures;
        for (var i = 0; i < n; i++)
            foreach (var cutter in groups[i])
                cutter.CutterType = i < successes ? Game.Multiple.Cutter.Type.Success : Game.Multiple.Cutter.Type.Failure;
        _DebugString += string.Format(
            null,
            "{0} {1}%(〇:{2} ×:{3})",
            cpu.Id?.Name,
            cpu.SuccessRate,
            Math.Max(successes, 0),
            n - Math.Max(successes, 0)
        );
    }

    /// <summary>The direct child of the piece root that holds the object: the group its cutters share.</summary>
    private static SceneObject GroupKey(SceneObject o)
    {
        var t = o;
        while (t.Parent is { } parent && parent.Get<Phase>() is null)
            t = parent;
        return t;
    }
}
