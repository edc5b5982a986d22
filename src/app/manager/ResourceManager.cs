using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Game.Multiple;
using KestroGame.Core;
using KestroGame.Data;

namespace KestroGame.App.Manager;

/// <summary>
/// Chooses the background of the scene from the background table, and holds the shared looks of a burnt character
/// and of the rival's ropes. Each choice is made once for the manager's life, so the stage scene carries a manager
/// of its own that comes anew with every load; the last stage background stays for the menus.
/// </summary>
public sealed class ResourceManager : Singleton<ResourceManager>
{
    private static readonly PerRun<Texture?> prevTex = new(() => null);

    public string ShaderBurnt = Shaders.Burnt;
    public Material? Multiple2PRope;
    public DataBg? _DataBg;

    private Texture? _StageTex;
    private Texture? _MultipleTex;

    /// <summary>The last background chosen in this run by any manager.</summary>
    internal static Texture? _PrevTex
    {
        get => prevTex.Value;
        private set => prevTex.Value = value;
    }

    /// <summary>The background of the current scene: by the displayed stage, by the versus difficulty, or the last one.</summary>
    public Texture? GetStageTex()
    {
        var rows = _DataBg?.BgList ?? [];
        if (GameController.Instance is not { } controller)
            return _PrevTex ??= rows.Count > 0 ? GetTexture(rows[0]) : null;
        if (controller.Mode == GameMode.Multiple)
        {
            var versus = _DataBg?.Multiple ?? [];
            var difficulty = (int)Info.Mode;
            if (_MultipleTex is null && difficulty >= 0 && difficulty < versus.Count)
                _MultipleTex = GetTexture(versus[difficulty]);
            return _MultipleTex;
        }
        if (_StageTex is null && IndexOf(controller.Mode, controller.StageDisplayNo) is { } row)
            _StageTex = GetTexture(row);
        _PrevTex = _StageTex;
        return _StageTex;
    }

    public Texture? GetTexture(DataBg.BgData row) => row.Load();

    /// <summary>
    /// The row for a displayed number: each row serves a run of numbers, and after the first pass the looping rows
    /// cycle. A table without rows, with an interval below 1 or with nothing to loop gets no row and a log line.
    /// </summary>
    private DataBg.BgData? IndexOf(GameMode mode, int d)
    {
        var rows = _DataBg?.BgList ?? [];
        var cat = mode == GameMode.Cat;
        var interval =
            _DataBg is null ? 0
            : cat ? _DataBg.IntervalCat
            : _DataBg.Interval;
        if (rows.Count == 0 || interval < 1)
        {
            Log.Warning("backgrounds: the table has no rows or an interval below 1; no background");
            return null;
        }
        var n = rows.Count;
        if (d > n * interval - 1)
        {
            var loop = rows.Where(static r => !r.IsNoLoop).ToList();
            if (loop.Count == 0)
            {
                Log.Warning("backgrounds: no row loops past the first pass; no background");
                return null;
            }
            return loop[(d - n * interval) % (loop.Count * interval) / interval];
        }
        var index = (cat ? d - 1 : d) / interval;
        return rows[Math.Max(index, 0)];
    }
}
