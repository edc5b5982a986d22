namespace KestroGame.Data;

/// <summary>The rule table: the versus coin tables, one entry per difficulty.</summary>
public sealed class DataSystem
{
    public int[] CoinGetMultiple = [];
    public int[] CoinCostMultiple = [];
    public int[] CoinCostRevengeMultiple = [];
}
