using System.Text.Encodings.Web;
using System.Text.Json;
using Kestro.Engine;

namespace KestroGame.Core;

/// <summary>
/// The save container: the payload tree of a subclass, kept as the encrypted "game.bin" and the integrity file
/// "system.bin", which names the hash of the game file.
/// </summary>
/// <remarks>
/// A save writes both files under temporary names, then renames the integrity file into place (the moment the new
/// save counts) and then the game file. A stop before the first rename leaves the old pair; a stop after it leaves
/// an integrity file that names the waiting game file, which the next start renames into place. A save that cannot
/// be read is set aside under other names before the defaults replace it.
/// </remarks>
public abstract class SaveSystem : Singleton<SaveSystem>
{
    public const string GameFile = "game.bin";
    public const string SystemFile = "system.bin";
    public const int VersionCode = 1;

    private const string Pending = ".tmp";
    private const string Damage = "retry";

    /// <summary>The writer's options: members by their own names, compact, texts in plain UTF-8.</summary>
    public static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    protected SystemData _System = new();

    // The last refusal logged, so that a folder that stays full or read-only is named once, not at every save.
    private string? refusal;

    /// <summary>When true, <see cref="Save"/> does nothing.</summary>
    public bool IsIgnoreSave { get; set; }

    /// <summary>The file operations; the persistent data folder unless set before creation.</summary>
    public SaveFiles? Files { get; set; }

    protected abstract string AesIV { get; }
    protected abstract string AesKey { get; }
    protected virtual SaveDataBase? _AppData { get; set; }

    protected override void OnCreate()
    {
        if (Instance != this)
        {
            Runtime.Destroy(Owner);
            return;
        }
        if (Owner.Parent is null)
            Owner.KeepAcrossLoads();
        Files ??= new SaveFiles(Runtime.Ports.DataFolder);
        SetAsideFolders();
        FinishInterruptedSave();
        CheckExistFile(SystemFile, Save);
        Load();
    }

    protected abstract void LoadJson(string json);

    protected abstract void CompletedSave();

    protected abstract void CompletedLoad();

    /// <summary>
    /// Writes the current payload to both files. A folder that refuses the write (read-only, full) is logged and the
    /// run goes on with the old save on disk: only the temporary files of a write that had not reached its commit are
    /// dropped, since after the commit the next start finishes the save from them.
    /// </summary>
    public void Save()
    {
        if (IsIgnoreSave)
            return;
        var files = Files ?? throw new InvalidOperationException("the save container is not created");
        var json = JsonSerializer.Serialize(_AppData, _AppData?.GetType() ?? typeof(object), JsonOptions);
        var game = EnCrypt(SaveFormat.WriteRecord(json));
        var hash = SaveFormat.Hash(game);
        var system = SaveFormat.WriteSystem(VersionCode, hash, () => Utility.Utility.GetRandom(int.MaxValue));
        var step = GameFile;
        try
        {
            files.Write(GameFile + Pending, game);
            step = SystemFile;
            files.Write(SystemFile + Pending, system);
            files.Move(SystemFile + Pending, SystemFile);
            _System.HashCode = hash;
            _System.IsLoaded = true;
            step = null;
            files.Move(GameFile + Pending, GameFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var line = step is null
                ? $"save: cannot put {GameFile} in place in {files.Folder} ({e.Message}); the next start finishes it"
                : $"save: cannot write {step} in {files.Folder} ({e.Message}); the last save is kept";
            if (line != refusal)
                Log.Error(line);
            refusal = line;
            if (step is not null)
                DropPending();
            return;
        }
        if (refusal is not null)
            Log.Info("save: written again");
        refusal = null;
        CompletedSave();
    }

    /// <summary>Reads both files into the payload; a save that cannot be used is set aside and the defaults stay.</summary>
    public void Load()
    {
        var files = Files ?? throw new InvalidOperationException("the save container is not created");
        LoadSystemData();
        try
        {
            var game = files.Read(GameFile);
            var hash = SaveFormat.Hash(game);
            if (string.IsNullOrEmpty(_System.HashCode) || !string.Equals(hash, _System.HashCode, StringComparison.Ordinal))
            {
                Log.Error("ファイル破損");
                throw new InvalidDataException(Damage);
            }
            LoadJson(SaveFormat.ReadRecord(Decrypt(game)));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"save not loaded: {e.Message}");
            SetAside(GameFile);
            SetAside(SystemFile);
            if (e.Message == Damage)
                Save();
        }
        CompletedLoad();
    }

    /// <summary>Reads "system.bin" into the integrity record, swallowing every failure.</summary>
    public void LoadSystemData()
    {
        try
        {
            SaveFormat.ReadSystem(Files!.Read(SystemFile), _System);
        }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }

    /// <summary>
    /// When a persistent file is missing, takes the host's copy of the save (the game file along with the integrity
    /// file), or else calls back.
    /// </summary>
    public void CheckExistFile(string name, Action callback)
    {
        var files = Files!;
        if (files.Exists(name))
            return;
        if (GetInternalPath() is { } host && File.Exists(Path.Combine(host, name)))
        {
            // The host's integrity file names the host's game file; a local game file left without its integrity
            // file could never pair with it, so it is kept aside rather than matched against the wrong hash.
            if (name == SystemFile && File.Exists(Path.Combine(host, GameFile)))
            {
                SetAside(GameFile);
                CopyIn(host, GameFile);
            }
            CopyIn(host, name);
            return;
        }
        if (name == SystemFile)
            SetAside(GameFile);
        callback();
    }

    /// <summary>The host activity's internal files folder, or none where there is no host.</summary>
    public string? GetInternalPath()
    {
        var bridge = Runtime.Ports.JavaBridge;
        if (bridge.Activity is not { } activity)
            return null;
        return bridge.Call(activity, "getFilesDir") is Kestro.Engine.Platform.JavaObject folder
            ? bridge.Call(folder, "getCanonicalPath") as string
            : null;
    }

    public byte[] EnCrypt(byte[] plaintext) => SaveFormat.Encrypt(plaintext, AesKey, AesIV);

    public byte[] Decrypt(byte[] ciphertext) => SaveFormat.Decrypt(ciphertext, AesKey, AesIV);

    /// <summary>SHA-256 of the whole stream as lowercase hexadecimal; the stream is rewound before and after.</summary>
    public static string GetHash(Stream stream)
    {
        stream.Position = 0;
        var hash = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(stream));
        stream.Position = 0;
        return hash;
    }

    /// <summary>
    /// Renames the game file written by a save that stopped after its commit into place; drops other leftovers. An
    /// I/O failure here leaves the files as they are for the load, which starts from whatever of them reads.
    /// </summary>
    private void FinishInterruptedSave()
    {
        try
        {
            CompleteOrDropPending();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"save: interrupted save not finished: {e.Message}");
            _System = new SystemData();
        }
    }

    private void CompleteOrDropPending()
    {
        var files = Files!;
        if (files.Exists(GameFile + Pending))
        {
            LoadSystemData();
            var waiting = SaveFormat.Hash(files.Read(GameFile + Pending));
            if (string.Equals(waiting, _System.HashCode, StringComparison.Ordinal))
            {
                files.Move(GameFile + Pending, GameFile);
                Log.Info("save: finished an interrupted save");
            }
            else
                files.Delete(GameFile + Pending);
            _System = new SystemData();
        }
        if (files.Exists(SystemFile + Pending))
            files.Delete(SystemFile + Pending);
    }

    // A full folder may refuse the removal too; the next start drops what is left.
    private void DropPending()
    {
        foreach (var name in (ReadOnlySpan<string>)[GameFile + Pending, SystemFile + Pending])
            try
            {
                if (Files!.Exists(name))
                    Files.Delete(name);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void CopyIn(string hostFolder, string name)
    {
        var source = Path.Combine(hostFolder, name);
        if (!File.Exists(source))
            return;
        Files!.Write(name + Pending, File.ReadAllBytes(source));
        Files.Move(name + Pending, name);
    }

    /// <summary>A folder under one of the save's names would fail every write, so it goes aside like a damaged file.</summary>
    private void SetAsideFolders()
    {
        try
        {
            foreach (var name in (ReadOnlySpan<string>)[GameFile, SystemFile, GameFile + Pending, SystemFile + Pending])
                if (Files!.IsFolder(name))
                    SetAside(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"save: a folder in the way of the save not set aside: {e.Message}");
        }
    }

    /// <summary>Keeps an unusable file under a free name beside it, so that nothing is lost by starting over.</summary>
    private void SetAside(string name)
    {
        var files = Files!;
        if (!files.Exists(name) && !files.IsFolder(name))
            return;
        var n = 1;
        while (files.Exists($"{name}.damaged{n}") || files.IsFolder($"{name}.damaged{n}"))
            n++;
        files.Move(name, $"{name}.damaged{n}");
        Log.Warning($"save: {name} set aside as {name}.damaged{n}");
    }

    /// <summary>The integrity record.</summary>
    public sealed class SystemData
    {
        public int Version = VersionCode;
        public string? HashCode;

        /// <summary>Whether this run has written "system.bin"; not stored.</summary>
        public bool IsLoaded;
    }

    /// <summary>The base of every save payload.</summary>
    public abstract class SaveDataBase;
}
