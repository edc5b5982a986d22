namespace KestroGame.Develop;

public sealed partial class DevelopSystem
{
    /// <summary>The debug menu's rows, in their order on the menu.</summary>
    public enum ContentId
    {
        Fps = 0,
        UnlockAllMode = 1,
        UnlockAllSkins = 2,
        ResetSkin = 3,
        ShowDaily = 4,
        ResetDaily = 5,
        Coin = 6,
        ResetCoin = 7,
        MultipleCpu = 8,
        Ads = 9,
        NetworkError = 10,
        ResetUnlock = 11,
        ResetMultiple = 12,
        Bg = 13,
        Blood = 14,
        Hud = 15,
        ShowDebugInfo = 16,
        Max = 17,
    }

    /// <summary>The rows as a run starts: captions, first values and, where a row has more than two, their count.</summary>
    private static DebugSetting[] NewSettings() =>
        [
            new("FPS表示", 0),
            new("モード全解放", 0),
            new("スキン全開放", 0),
            new("スキンリセット", 0),
            new("デイリー表示", 0),
            new("デイリーリセット", 0),
            new("Coin+10000", 0),
            new("Coinリセット", 0),
            new("マルチCPU", 0, 3),
            new("広告表示", 1),
            new("通信エラー判定", 1),
            new("アンロックリセット", 0),
            new("マルチプレイリセット", 0),
            new("背景変更", 0),
            new("血表示", 1),
            new("----", 1),
            new("----", 0),
        ];
}
