namespace Tilvane;

/// <summary>The four one-time hints, in the order a new player meets them.</summary>
public enum GuideType
{
    Level = 0,
    Playingmethod = 1,
    Tollibran = 2,
    Interest = 3,
}
