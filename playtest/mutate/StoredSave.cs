using KestroGame.App.Manager;
using KestroGame.Core;

namespace Kestro.Playtest.Mutate;

/// <summary>The save pair of a data folder, read and written with the game's own format and cipher texts.</summary>
public static class StoredSave
{
    private static readonly string Key = BuildSettings.Get("SaveKey");
    private static readonly string Iv = BuildSettings.Get("SaveIv");

    /// <summary>Writes "game.bin" holding the text and a "system.bin" that names its hash, so the pair is valid.</summary>
    public static void Write(string folder, string json)
    {
        var game = SaveFormat.Encrypt(SaveFormat.WriteRecord(json), Key, Iv);
        File.WriteAllBytes(Path.Combine(folder, SaveSystem.GameFile), game);
        File.WriteAllBytes(
            Path.Combine(folder, SaveSystem.SystemFile),
            SaveFormat.WriteSystem(SaveSystem.VersionCode, SaveFormat.Hash(game), () => 7)
        );
    }

    /// <summary>The text a game file holds, or none when it does not decode.</summary>
    public static string? Read(byte[] game)
    {
        try
        {
            return SaveFormat.ReadRecord(SaveFormat.Decrypt(game, Key, Iv));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }
}
