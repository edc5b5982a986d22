using System.Numerics;
using KestroGame.Data;

namespace KestroGame.App.Presenter.Cat;

/// <summary>Where one cat stage sits in the list, and the cell now showing it.</summary>
public sealed class SelectItemParam
{
    public DataStage.OrderData Order { get; set; } = null!;
    public int StageIndex { get; set; }

    /// <summary>The saved stage in progress when this record was last applied.</summary>
    public int CurrentStageIndex { get; set; }

    /// <summary>The cell's centre in the content's space (y downwards is negative).</summary>
    public Vector2 Center { get; set; }
    public Vector2 LeftTop { get; set; }
    public Vector2 RightBottom { get; set; }
    public SelectItem? SelectItem { get; set; }
}
