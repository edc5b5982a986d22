namespace Kestro.Playtest;

public static class Folders
{
    /// <summary>Removes a scratch folder; one still held open by the system is left for it to clean.</summary>
    public static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException) { }
    }
}
