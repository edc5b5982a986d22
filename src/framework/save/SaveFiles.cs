namespace KestroGame.Core;

/// <summary>
/// The file operations of the save container, one method per operation, inside one folder. Tests derive from it
/// to make a chosen operation fail or stop halfway.
/// </summary>
public class SaveFiles(string folder)
{
    public string Folder { get; } = folder;

    public string PathOf(string name) => Path.Combine(Folder, name);

    public virtual bool Exists(string name) => File.Exists(PathOf(name));

    public virtual byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk.</summary>
    public virtual void Write(string name, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Folder);
        using var stream = new FileStream(PathOf(name), FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Whether a folder stands under the name.</summary>
    public virtual bool IsFolder(string name) => Directory.Exists(PathOf(name));

    /// <summary>Renames a file over another in one step; a folder is renamed to a free name.</summary>
    public virtual void Move(string from, string to)
    {
        if (IsFolder(from))
            Directory.Move(PathOf(from), PathOf(to));
        else
            File.Move(PathOf(from), PathOf(to), overwrite: true);
    }

    public virtual void Delete(string name) => File.Delete(PathOf(name));
}
