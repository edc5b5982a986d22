/*
 * Declares the tree that SaveManager holds in memory and fills from JSON, with settings and
 * progress as its two branches. The initializers are the values of a first run, and a member
 * absent from a stored file keeps them after loading. An explicit null in the file overwrites
 * them, so SaveManager.Repair runs after the load and refills the records and lists it covers.
 */
using KestroGame.Core;

namespace KestroGame.App.Manager;

// The records of the save tree. Members are written properties first, then fields, each in declaration order, under
// their own names; the stored files rely on both.
public sealed partial class SaveManager
{
    public sealed class SaveData : SaveSystem.SaveDataBase
    {
        public ConfigData Config = new();
        public GameData Game = new();
    }

    public sealed class ConfigData
    {
        public bool IsSe = true;
        public bool IsBgm = true;
        public bool IsReview;
        public int ReviewCount;
        public bool IsFirstBoot;
        public bool IsTutorial;
    }

    public sealed class GameData
    {
        private int _Coin;
        /// <summary>
        /// The mask belongs to this instance, so a raw _Coin means nothing in another GameData;
        /// move balances through Coin.
        /// </summary>
        private readonly Protector _Protector = new();

        /// <summary>
        /// Stores a masked zero. Without it _Coin would stay at raw 0 and Coin would read as the
        /// mask itself, since 0 ^ m = m.
        /// </summary>
        public GameData() => Coin = 0;

        public AdData Ad { get; set; } = new();

        /// <summary>The coin balance: plain in the file, masked in memory.</summary>
        public int Coin
        {
            get => _Protector.Mask(_Coin);
            set => _Coin = _Protector.Mask(value);
        }

        public string? Guid = "";
        /// <summary>
        /// GetStageData finds a record by Mode and StageNo together and appends a missing one, so a
        /// mere lookup can raise the count, which GameController compares with 2 to choose a first
        /// status.
        /// </summary>
        public List<StageData> Stages = [];
        public int Round = 1;
        public int PlayingStageNo = 1;
        public int StageDisplayNo = 1;
        public GameMode PlayingMode = GameMode.Normal;
        public int BonusStageNo;
        public int CatStageNo;
        public int CurrentStageIndex;
        public int RetryCount;
        public int DeathCount;
        public ModeUnlock Unlock = new();
        public AvatarSkinData AvatarSkin = new();
        public MultipleData Multiple = new();
        public DailyData Daily = new();
    }

    public sealed class StageData
    {
        public GameMode Mode = GameMode.Normal;
        public int StageNo;
        public bool IsClear;
        public bool IsEnter;
        public int Round;
        public AnalyticsData Analytics = new();
    }

    public sealed class AnalyticsData
    {
        public bool IsGAStart;
        public bool IsGAComplete;
        public bool IsGABonusBreak;
        public bool IsGABonusGet;

        /// <summary>Clears the start and clear flags; the bonus flags stay.</summary>
        public void Reset()
        {
            IsGAStart = false;
            IsGAComplete = false;
        }
    }

    public sealed class ModeUnlock
    {
        public bool Cat;
        public bool Multiple;
    }

    public sealed class AvatarSkinData
    {
        public int EquipNo;
        public List<SkinData> Skins = [];
        public int RewardCount;
        public bool IsFirstInvitation;
        public int GARandomRewardCount;
        public int BonusAvatarNo = -1;
        public int BonusAvatarAnimationIndex;
    }

    public sealed class SkinData
    {
        public enum StatusType
        {
            Lock = 0,
            Unlock = 1,
        }

        /// <summary>
        /// GetAvatarData searches by this number; if two records share it, the earlier one wins.
        /// </summary>
        public int No = 1;
        public StatusType Status = StatusType.Lock;
        public int Amount;
    }

    public sealed class MultipleData
    {
        public string? Name;
        public int PlayCount;
        public int WinCount;
        /// <summary>
        /// Indexed by difficulty, so the order matters. It is null in a fresh tree until Repair
        /// creates the list and pads it to three records.
        /// </summary>
        public List<MultipleModeData>? Modes;
    }

    public sealed class MultipleModeData
    {
        public int Lv = 1;
        public int LvCount;
        public int PlayCount;
        public int WinCount;
    }

    public sealed class DailyData
    {
        public int DayCount = 1;
        public int TableNo;
        public int TableIndex;
        public List<int> SelectedTableNo = [];
        public int TableNoPrev;
        public long Ticks;
    }

    public sealed class AdData
    {
        public int PopupCount;
        public int InterstitialCount;
        public int MultipleInterstitialCount = 2;
    }
}
