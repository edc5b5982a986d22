using Kestro.Engine;

namespace KestroGame.Data;

/// <summary>One versus difficulty: its speed, levels and rivals.</summary>
public sealed class DataMultiple : DataBase
{
    public float Speed = 1;
    public List<MultipleLevelData> Levels = [];
    public List<CpuData> Cpus = [];
}

public sealed class MultipleLevelData
{
    public int No;
    public int PhaseNum;
    public int WinNumForNextLv;
    public List<Element> Elements = [];
    public List<CpuId> Cpus = [];

    /// <summary>Renumbers the level and empties its phases.</summary>
    public void Init(int no)
    {
        No = no;
        Elements = [];
    }

    /// <summary>A copy with the same number, phase count and phase rows; no win threshold and no rivals.</summary>
    public MultipleLevelData DeepCopy() =>
        new()
        {
            No = No,
            PhaseNum = PhaseNum,
            Elements = [.. Elements],
        };

    public sealed class Element : SortingObject
    {
        public string? Guid;
        public string? Name;

        public Template? Load() => Runtime.Current.Resources.Load<Template>("MultiplePhase/" + Name);
    }

    public sealed class CpuId : SortingObject
    {
        public int Id;
    }
}

public sealed class CpuData : SortingObject
{
    public Identifier? Id;

    /// <summary>The rival's success rate in percent.</summary>
    public float SuccessRate;
}

/// <summary>A rival's identity; two are equal when their numbers are.</summary>
public sealed class Identifier
{
    public int Id;
    public string? Name;

    public override bool Equals(object? obj) => obj is Identifier other && other.Id == Id;

    public override int GetHashCode() => Id;
}

/// <summary>The versus rules.</summary>
public sealed class DataMultipleSystem : DataBase
{
    public float BaseSpeed;
    public float WinLoseShowSec;
    public MinMaxDataFloat? MatchingSec;
    public float VersusSec;
    public MinMaxDataInt? UserNum;
    public int UnlockWinNumLv2;
    public int UnlockWinNumLv3;

    /// <summary>Weights after a player's win: index 0 means the rival asks for a revenge match.</summary>
    public List<int>? RevengeWinReqProb;

    /// <summary>Weights after a player's loss: index 0 means the rival stays for a revenge match.</summary>
    public List<int>? RevengeLoseReqProb;

    public MinMaxDataFloat? RevengeWinReqDelay;
    public MinMaxDataFloat? RevengeWinTimeout;
    public MinMaxDataFloat? RevengeLoseResponseDelay;
    public MinMaxDataFloat? RevengeLoseTimeout;
}
