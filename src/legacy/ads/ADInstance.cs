using Kestro.Engine;

namespace KestroLegacy.Ads;

/// <summary>Flags of the ad road and of the mini-game collection, one record per run.</summary>
public sealed class ADInstance
{
    private static readonly PerRun<ADInstance> instance = new(() => new ADInstance());

    public static ADInstance Instance => instance.Value;

    public bool IsVideoReady;
    public bool IsVideoPlaying;
    public bool IsBannerShown;
    public bool IsPlaqueShown;
    public bool IsNativeShown;
    public bool IsInLevel;
    public bool IsSoundMuted;
    public bool IsFromCollection;
    public bool IsCollectionOpen;
    public bool IsRewardPending;
    public string CurrentAdName = "";
    public string CollectionName = "";
    public string? ProjectId;
    public int AdShowCount;
}
