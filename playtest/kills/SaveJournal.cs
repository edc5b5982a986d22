using System.Text;
using Kestro.Engine;
using Kestro.Playtest.Mutate;
using KestroGame.App.Manager;
using KestroGame.Core;

namespace Kestro.Playtest.Kills;

/// <summary>
/// A record of every save a run commits, kept outside its data folder: one line of the stored text a save, written
/// and flushed just before the save's commit, so a save that counts is always in it. A line cut by a kill has no
/// line end, and its save never counted.
/// </summary>
public sealed class SaveJournal(string folder, string journal) : SaveFiles(folder)
{
    /// <summary>Puts the journal between a run's save container and its files.</summary>
    public static void Attach(Runtime run, string journal)
    {
        using var scope = run.Enter();
        if (SaveManager.Instance is { Files: { } files } save)
            save.Files = new SaveJournal(files.Folder, journal);
    }

    public override void Move(string from, string to)
    {
        if (to == SaveSystem.SystemFile)
            Append(StoredSave.Read(Read(SaveSystem.GameFile + ".tmp")) ?? "(unreadable)");
        base.Move(from, to);
    }

    /// <summary>The saves committed or about to be, oldest first; a last line without its end is left out.</summary>
    public static List<string> Entries(string journal)
    {
        if (!File.Exists(journal))
            return [];
        var text = File.ReadAllText(journal);
        var lines = text.Split('\n').ToList();
        lines.RemoveAt(lines.Count - 1);
        return lines;
    }

    private void Append(string json)
    {
        using var stream = new FileStream(journal, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(Encoding.UTF8.GetBytes(json + "\n"));
        stream.Flush(flushToDisk: true);
    }
}
