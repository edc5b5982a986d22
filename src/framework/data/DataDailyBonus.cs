namespace KestroGame.Data;

/// <summary>
/// The daily sign-in calendar: the numbered tables are used once each, in order; table 0 whenever all of them have
/// been used.
/// </summary>
public sealed class DataDailyBonus : DataBase
{
    public List<BonusData>? Bonus;

    /// <summary>A coin prize of at least this amount is presented as a large prize.</summary>
    public int LargeCoinAmount;

    public int RewardRate;

    public sealed class BonusData
    {
        public int No;
        public List<DayData>? Items;
    }

    public sealed class DayData
    {
        public ItemType Item;

        /// <summary>Coins, or the skin's number.</summary>
        public int Amount;
    }

    public enum ItemType
    {
        Coin = 0,
        Skin = 1,
    }
}
