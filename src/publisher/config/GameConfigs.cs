namespace YT;

/// <summary>The record of the shipped "gameconfig.json"; a key absent from the file keeps its default.</summary>
public sealed class GameConfigs
{
    public int initCoin = 0;
    public bool iconPush = false;
    public bool videoPush = true;
    public bool oppoHutui = false;
    public bool allUnlock = false;
    public bool isPinCe = false;
    public string email = "";
}
