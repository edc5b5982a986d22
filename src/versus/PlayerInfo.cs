namespace KestroGame.App.Game.Multiple;

/// <summary>The identity a racer shows: name, portrait skin and flag. The user's record keeps country 0.</summary>
public sealed class PlayerInfo
{
    public string Name { get; set; } = "";

    /// <summary>The skin number shown as the portrait and worn by the racer.</summary>
    public int AvatarNo { get; set; }

    public int Country { get; set; }

    public override string ToString() => string.Format(null, "{0}, country:{1}, avatar:{2}", Name, Country, AvatarNo);
}
