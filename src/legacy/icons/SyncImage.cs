using System.Text;
using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using R3;

namespace KestroLegacy.Icons;

/// <summary>
/// Fills images with web pictures, kept as PNG files in a cache folder of the data folder so that a picture is
/// fetched once across runs. A failed or unreadable answer leaves the image off and caches nothing; an unreadable
/// cache file is fetched again.
/// </summary>
public sealed class SyncImage : Component
{
    private static readonly PerRun<SyncImage?> _instance = new((SyncImage?)null);

    public static SyncImage Instance
    {
        get
        {
            if (_instance.Value.IsAlive())
                return _instance.Value!;
            var o = SceneObject.Create("SyncImage");
            o.KeepAcrossLoads();
            var made = o.Add<SyncImage>();
            _instance.Value = made;
            made.Init();
            return made;
        }
    }

    /// <summary>The cache folder, ending in a separator.</summary>
    public string path => Path.Combine(Runtime.Ports.DataFolder, "ImageCache") + "/";

    public bool Init()
    {
        Directory.CreateDirectory(path);
        return true;
    }

    /// <summary>The cache file's name for an address: a 32-bit FNV-1a hash of its UTF-8 bytes, in signed decimal.</summary>
    public static string CacheKey(string url)
    {
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(url))
            hash = (hash ^ b) * 16777619u;
        return unchecked((int)hash).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetAsyncImage(string url, Image? image)
    {
        if (image is not null)
            image.Enabled = false;
        var file = path + CacheKey(url);
        if (File.Exists(file))
        {
            Log.Info("getting local image:" + "file:///" + file);
            Fetch(url, image, file, fromCache: true);
        }
        else
            Download(url, image, file);
    }

    private void Download(string url, Image? image, string file)
    {
        Log.Info("downloading new image:" + file);
        Fetch(url, image, file, fromCache: false);
    }

    private void Fetch(string url, Image? image, string file, bool fromCache)
    {
        Runtime
            .Web.Get(fromCache ? new Uri(file).AbsoluteUri : url, WebTimeout.Answer)
            .Subscribe(answer =>
            {
                var texture = answer.Ok ? RJ.WebManager.Decode(url, answer.Body) : null;
                if (texture is null)
                {
                    // A damaged cached copy is fetched again; the download replaces it.
                    if (fromCache)
                        Download(url, image, file);
                    else
                        Log.Warning($"image: no picture from {url}: {(answer.Ok ? "not an image" : RJ.WebManager.ErrorText(answer))}");
                    return;
                }
                if (!fromCache)
                    AtomicFile.Write(file, TextureImages.ToPng(texture));
                if (image.IsAlive())
                {
                    image!.Sprite = new Sprite(texture);
                    image.Enabled = true;
                }
            })
            .AddTo(this);
    }
}
