/*
 * Runs three bundle downloads side by side and logs whether each finished file reads as a content
 * bundle. OnFirstFrame starts them, OnFrame polls them through Show, and Show hands a finished one
 * to Load, which reads the file back from disk. The download threads leave the widgets alone and
 * publish a progress number and a completion flag for the main thread to read. Disabling the
 * component stops the transfers.
 */
using System.Globalization;
using Kestro.Engine;
using Kestro.Engine.Ui;
using R3;

namespace KestroLegacy.Download;

/// <summary>The download check scene: three bundles with a progress bar each, each loaded once it is complete.</summary>
public sealed class Test : Component
{
    public bool isDone;
    public Slider? slider;
    public Slider? slider1;
    public Slider? slider2;
    public Label? text;
    public Label? text1;
    public Label? text2;
    public Button? but;
    public Image? img;
    public float progress;
    /// <summary>
    /// The three addresses are slots 0, 4 and 3 of the bundle table, read at construction. Without
    /// a server they are empty; SaveDownload then refuses to start and the bar stays at 0.
    /// </summary>
    public string url = CopyFile.UrlPath[0];
    public string url1 = CopyFile.UrlPath[4];
    public string url2 = CopyFile.UrlPath[3];
    public string savePath = "";
    public SaveDownload? saveD;
    public SaveDownload? saveD1;
    public SaveDownload? saveD2;

    protected override void OnCreate()
    {
        var scenes = Runtime.Scenes;
        slider = scenes.FindObject("Slider")?.Get<Slider>();
        text = scenes.FindObject("Text")?.Get<Label>();
        slider1 = scenes.FindObject("Slider (1)")?.Get<Slider>();
        text1 = scenes.FindObject("Text (1)")?.Get<Label>();
        slider2 = scenes.FindObject("Slider (2)")?.Get<Slider>();
        text2 = scenes.FindObject("Text (2)")?.Get<Label>();
        but = scenes.FindObject("Button")?.Get<Button>();
        img = scenes.FindObject("Image")?.Get<Image>();
    }

    protected override void OnFirstFrame()
    {
        but?.OnClick.Subscribe(this, static (_, t) => t.SetPanel()).AddTo(this);
        savePath = Runtime.Ports.DataFolder;
        Log.Info("文件保存路径" + savePath);
        saveD = new SaveDownload(url, savePath);
        saveD1 = new SaveDownload(url1, savePath);
        saveD2 = new SaveDownload(url2, savePath);
    }

    protected override void OnFrame()
    {
        Show(saveD, slider, text);
        Show(saveD1, slider1, text1);
        Show(saveD2, slider2, text2);
    }

    /// <summary>
    /// The downloads are null if this comes before the first frame. A partial file stays in the
    /// folder, and a later download of it resumes from there.
    /// </summary>
    protected override void OnDisable()
    {
        Log.Info("OnDisable");
        saveD?.CloseThread();
        saveD1?.CloseThread();
        saveD2?.CloseThread();
    }

    public void SetPanel()
    {
        if (img is not null)
            img.Owner.SetActive(!img.Owner.ActiveSelf);
    }

    public void LoadLevel() => isDone = true;

    private void Show(SaveDownload? download, Slider? bar, Label? label)
    {
        if (download is null)
            return;
        var value = download.GetDownSize();
        if (bar is not null)
        {
            bar.Value = value;
            // Read back so that the text agrees with the bar should the bar adjust the value;
            // 0.4567 is shown as 45.67%.
            value = bar.Value;
        }
        if (label is not null)
            label.Text = "资源加载中" + (value * 100).ToString("0.00", CultureInfo.InvariantCulture) + "%";
        if (!download.IsScuscess)
            return;
        // Cleared before loading, or the next frame would load the same file again.
        download.IsScuscess = false;
        Load(download);
    }

    private void Load(SaveDownload download)
    {
        Log.Info(download.DownPath + "文件路径");
        // The web call takes an address, so the path becomes a file URI, with a space escaped as
        // %20. The Uri constructor throws on a relative path, so DataFolder has to be absolute.
        var file = new Uri(Path.Combine(Runtime.Ports.DataFolder, download.GetFileSuffixes())).AbsoluteUri;
        // The bundle is parsed only to choose the log line and is not kept.
        Runtime
            .Web.Get(file, WebTimeout.Answer)
            .Take(1)
            .Subscribe(
                this,
                static (answer, t) => t.Log.Info(answer.Ok && ContentBundle.Read(answer.Body) is not null ? "加载资源" : "加载资源错误")
            )
            .AddTo(this);
    }
}
