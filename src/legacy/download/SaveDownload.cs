using Kestro.Engine;

namespace KestroLegacy.Download;

/// <summary>One bundle download, started as soon as it is made.</summary>
public class SaveDownload : PathS
{
    private volatile bool _isScuscess;
    private readonly Runtime runtime = Runtime.Current;

    public SaveDownload(string DownPath, string SavePath)
    {
        SetPath(DownPath, SavePath);
        Download();
    }

    public HttpDownLoad http { get; private set; } = new();

    /// <summary>Set from the download thread once the file is complete; the poller clears it.</summary>
    public bool IsScuscess
    {
        get => _isScuscess;
        set => _isScuscess = value;
    }

    /// <summary>1 + the bundle's slot in the bundle table, as text; "0" for a file that is not in it.</summary>
    public string GetGameIndex =>
        (Array.IndexOf(CopyFile.PathF1, "/" + GetFileSuffixes()) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Download()
    {
        runtime.Log.Info("开始下载文件:" + Filename);
        http = new HttpDownLoad();
        if (Filename.Length == 0)
        {
            runtime.Log.Warning($"download refused: {DownPath} names no file to save");
            return;
        }
        http.DownLoad(DownPath, SavePath, GetFileSuffixes(), LoadScuscess);
    }

    /// <summary>Runs on the download thread.</summary>
    public void LoadScuscess()
    {
        var name = Filename;
        runtime.Post(() => runtime.Log.Info("当前文件下载完成：" + name));
        IsScuscess = true;
    }

    public void CloseThread() => http.Close();

    public float GetDownSize() => http.progress;

    public string GetFileSuffixes() => Filename + FileExt;
}
