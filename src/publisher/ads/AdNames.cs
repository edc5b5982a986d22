/// <summary>The ad positions, a contract with the host's ad configuration; those ending in "_mfzs" are rewarded videos.</summary>
public static class AdNames
{
    /// <summary>
    /// MyAD and ADManager pass these strings to the host unchanged, so a constant may be renamed
    /// but its value may not. Names and values need not match: Video_SignAdd is "home_mfzs".
    /// </summary>
    public const string Video_Sign = "sign_mfzs";
    public const string Video_SignAdd = "home_mfzs";
    public const string Video_SpecialSkin = "gift_mfzs";
    public const string Video_NormalSkin = "goal_mfzs";
    public const string Video_UnlockSkinRandom = "rotary_mfzs";
    public const string Video_LevelWin = "level_win_mfzs";
    public const string Video_UnlockLevelCat = "mission_mfzs";
    public const string Video_SkipStage = "pass_mfzs";
    /// <summary>
    /// A separate position from Video_LevelWin, whose value differs only by the "_mfzs" ending.
    /// </summary>
    public const string Plaque_LevelWin = "level_win";
    public const string Plaque_LevelFail = "level_fail";
    public const string Plaque_Restart = "restart_game";
    public const string Plaque_Exit = "exit_game";
    public const string Banner = "banner";
    public const string Yuansheng = "yuans";
    public const string LoadMsg = "load_msg";
}
