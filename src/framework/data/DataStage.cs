using Kestro.Engine;

namespace KestroGame.Data;

/// <summary>An ordered stage list, with the bonus stages and the stage range in which each is offered.</summary>
public sealed class DataStage : DataBase
{
    /// <summary>The resource folder of the stage templates.</summary>
    public string? Prefix;

    public List<OrderData> Order = [];
    public List<BonusData> Bonus = [];

    public Template? LoadStage(OrderData row) => Runtime.Current.Resources.Load<Template>(Prefix + "/" + row.Name);

    public Template? LoadBonus(BonusData row) => Runtime.Current.Resources.Load<Template>(Prefix + "/" + row.Name);

    public sealed class OrderData : SortingObject
    {
        public int StageNo;
        public string? Guid;
        public string? Name;
        public bool IsCheck;
    }

    public sealed class BonusData : SortingObject
    {
        public int StageNo;
        public string? Guid;
        public string? Name;

        /// <summary>The first displayed stage number at which this bonus stage may be offered.</summary>
        public int StartStageNo;

        /// <summary>The last one; 0 or less means no upper end.</summary>
        public int EndStageNo;

        public bool IsCheck;
    }
}
