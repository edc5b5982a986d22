namespace KestroGame.Data;

/// <summary>The rule table. Stage numbers here are displayed stage numbers (the save's <c>StageDisplayNo</c>).</summary>
public sealed class DataSystem : DataBase
{
    /// <summary>1-based position in the stage order from which the rounds after the first draw their stages.</summary>
    public int StageNoLoopStart;

    /// <summary>Retries of one stage after which the next start offers the skip.</summary>
    public int SkipRetryNum;

    public int AdInterstitialStartStageNo = 8;
    public int AdInterstitialInterval = 3;
    public int AdInterstitialIntervalMultiple = 2;
    public List<int>? ReviewStageNo;
    public int SkinRewardStartStageNo = 1;
    public int SkinRewardInterval = 1;
    public float SkinRewardForceSec = 3;
    public float SkinRewardNoThxDelaySec = 3;
    public int SkinRewardFirstUnlockNo;

    /// <summary>A bonus stage is due at n when n ≥ this and n − this is a multiple of <see cref="BonusInterval"/>.</summary>
    public int BonusStartStageNo;

    public int BonusInterval;
    public int CoinGetNormal;
    public int CoinGetNormalRewardRate;
    public int CoinGetCat;
    public int CoinGetCatRewardRate;

    // One entry per versus difficulty (Easy, Normal, Hard).
    public int[]? CoinGetMultiple;
    public int[]? CoinCostMultiple;
    public int[]? CoinCostRevengeMultiple;

    public int UnlockCat;
    public int UnlockMultiple;
}
