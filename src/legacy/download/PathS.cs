namespace KestroLegacy.Download;

/// <summary>Where one bundle comes from and where it goes.</summary>
public class PathS
{
    public string DownPath { get; set; } = "";

    public string SavePath { get; set; } = "";

    /// <summary>The address's file name without its extension; empty when the address names no safe file.</summary>
    public string Filename { get; set; } = "";

    public string FileExt { get; set; } = ".kestro3d";

    public void SetPath(string DownPath, string SavePath)
    {
        this.DownPath = DownPath;
        this.SavePath = SavePath;
        Filename = Path.GetFileNameWithoutExtension(DownloadName.FromAddress(DownPath));
    }
}
