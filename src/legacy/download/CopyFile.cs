/*
 * Starts a background download for each bundle table slot that is filled, not marked local and has
 * an address, when AllPathState is called. OnCreate has to run before that, since it turns the
 * isLocal flags into the slot numbers that AllPathState passes over. The address, path and state
 * arrays and the download list are static, so other classes read the same slots by index. While
 * enabled, the component also dispatches an UpdateSchedule event once a second.
 */
using Kestro.Engine;
using KestroGame.Core;
using R3;

namespace KestroLegacy.Download;

/// <summary>Holds the bundle table and downloads the bundles that are not present locally.</summary>
public sealed class CopyFile : Component
{
    private static readonly PerRun<string[]> urlPath = new(() => BundleTable.Addresses(BuildSettings.Get(BuildSettings.BundleServer)));
    private static readonly PerRun<string[]> pathF = new(BundleTable.AndroidPaths);
    private static readonly PerRun<string[]> pathF1 = new(BundleTable.FilePaths);
    private static readonly PerRun<int[]> inspect = new(BundleTable.Filled);
    private static readonly PerRun<List<SaveDownload>> downloads = new(() => []);
    private static readonly PerRun<CopyFile?> ins = new((CopyFile?)null);

    // Set in the scene: the bundle of that slot is present locally and is not downloaded.
    public bool isLocal0;
    public bool isLocal1;
    public bool isLocal4;
    public bool isLocal7;
    public bool isLocal6;
    public bool isLocal8;
    public bool isLocal3;

    public static string[] UrlPath => urlPath.Value;

    public static string[] PathF => pathF.Value;

    public static string[] PathF1 => pathF1.Value;

    /// <summary>1 for a filled slot, 0 for an empty one or one present locally.</summary>
    public static int[] Inspect => inspect.Value;

    public static List<SaveDownload> saveDownLoad
    {
        get => downloads.Value;
        private set => downloads.Value = value;
    }

    public static CopyFile? _ins
    {
        get => ins.Value;
        private set => ins.Value = value;
    }

    public static CopyFile Ins => _ins ??= new CopyFile();

    private IDisposable? schedule;

    /// <summary>
    /// Holds slot numbers, not paths. Their order does not matter, since AllPathState only tests
    /// membership.
    /// </summary>
    public List<int> LocalPath { get; } = [];

    public string MainPath { get; private set; } = "";

    protected override void OnCreate()
    {
        foreach (
            var (slot, local) in new[]
            {
                (0, isLocal0),
                (1, isLocal1),
                (4, isLocal4),
                (7, isLocal7),
                (6, isLocal6),
                (8, isLocal8),
                (3, isLocal3),
            }
        )
            if (local)
                LocalPath.Add(slot);
    }

    /// <summary>
    /// Enabling opens a new subscription, so OnDisable has to drop the old one; otherwise a
    /// component enabled again would dispatch twice a second.
    /// </summary>
    protected override void OnEnable() =>
        schedule = Observable.Interval(TimeSpan.FromSeconds(1), Runtime.GameClock).Subscribe(this, static (_, c) => c.UpdateSchedule());

    protected override void OnDisable() => schedule?.Dispose();

    public void UpdateSchedule() => EventManager.GetInstance.DispatchEvent("UpdateSchedule", null);

    /// <summary>Moves a file into a folder as a bundle of the same name.</summary>
    public void CopyFolder(string sourcePath, string destPath)
    {
        var log = Runtime.Current.Log;
        log.Info("文件所在路径：" + sourcePath);
        // The extension is replaced, not appended: "in/forest.zip" moved to "out" becomes
        // "out/forest.kestro3d".
        var target = destPath + "/" + Path.GetFileNameWithoutExtension(sourcePath) + ".kestro3d";
        log.Info("目标路劲：" + target);
        try
        {
            // File.Move creates no folders, so the target folder must exist first. A file already
            // at the target is replaced.
            Directory.CreateDirectory(destPath);
            File.Move(sourcePath, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Warning($"move failed: {sourcePath}: {e.Message}");
        }
    }

    public void AllPathState()
    {
        var run = Runtime.Current;
        saveDownLoad = [];
        MainPath = run.Ports.DataFolder;
        var skipped = false;
        // With a server set and only isLocal0 on, slots 1, 3, 4, 6, 7 and 8 start, which makes six
        // downloads.
        for (var i = 0; i < BundleTable.Slots; i++)
        {
            // Tested first, so that the empty slots 2 and 5 do not count as skipped for want of an
            // address.
            if (PathF[i].Length == 0)
                continue;
            if (LocalPath.Contains(i))
            {
                // Inspect starts with 1 for a filled slot whether local or not; it drops to 0
                // here, so readers need this method to have run.
                Inspect[i] = 0;
                continue;
            }
            // A filled slot lacks an address only when no server is set; the flag gives one log
            // line instead of one per slot.
            if (UrlPath[i].Length == 0)
            {
                skipped = true;
                continue;
            }
            run.Log.Info("开始下载文件<<<<<<<<<<<<<<<<<<<<<<<<<<<<");
            // The SaveDownload constructor starts the transfer itself, so no separate start call
            // follows.
            saveDownLoad.Add(new SaveDownload(UrlPath[i], MainPath));
        }
        if (skipped)
            run.Log.Info("no bundle server is set: the missing bundles are not downloaded");
    }

    public List<SaveDownload> GetDownPath() => saveDownLoad;
}
