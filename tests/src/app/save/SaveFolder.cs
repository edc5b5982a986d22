using System.Reflection;
using Kestro.Engine.Platform;
using KestroGame.App.Manager;
using KestroGame.Core;

namespace KestroGame.Tests.App.Save;

/// <summary>A data folder that runs boot on in turn, as restarts of the game do, with the save's own cipher texts.</summary>
internal sealed class SaveFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("kestro-save-").FullName;

    public static string Key => Setting("SaveKey");
    public static string Iv => Setting("SaveIv");

    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>Boots a run whose first scene holds the save manager, and hands it to the body.</summary>
    public void Boot(Action<SaveManager, Runtime> body, SaveFiles? files = null, IJavaBridge? bridge = null)
    {
        var runtime = new Runtime(
            new RuntimePorts
            {
                DataFolder = Path,
                Settings = new MemorySettingsStore(),
                JavaBridge = bridge ?? NoJavaBridge.Instance,
            }
        );
        try
        {
            using (runtime.Enter())
            {
                var manager = runtime.Scenes.CreateEmpty("Boot").CreateRoot("SaveManager").Add<SaveManager>(m => m.Files = files);
                runtime.Step(GameTime.FixedStep);
                Assert.True(runtime.Faults.Count == 0, string.Join("\n", runtime.Faults));
                body(manager, runtime);
            }
        }
        finally
        {
            runtime.Dispose();
        }
    }

    public int BootCoins()
    {
        var coins = -1;
        Boot((m, _) => coins = m.Game.Coin);
        return coins;
    }

    public void SaveCoins(int coins) =>
        Boot(
            (m, _) =>
            {
                m.Game.Coin = coins;
                m.Save();
            }
        );

    /// <summary>The JSON text that "game.bin" holds.</summary>
    public string StoredJson() => SaveFormat.ReadRecord(SaveFormat.Decrypt(File.ReadAllBytes(this["game.bin"]), Key, Iv));

    /// <summary>Writes a matching pair of files that hold this text.</summary>
    public void Store(string json, string? key = null)
    {
        var game = SaveFormat.Encrypt(SaveFormat.WriteRecord(json), key ?? Key, Iv);
        File.WriteAllBytes(this["game.bin"], game);
        File.WriteAllBytes(this["system.bin"], SaveFormat.WriteSystem(1, SaveFormat.Hash(game), () => 12345));
    }

    public string[] Names() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException) { }
    }

    private static string Setting(string key) =>
        typeof(SaveManager).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value!;
}
