namespace Kestro.Playtest.Stages;

/// <summary>A strip of pictures of one play, every few frames, and a contact sheet of them.</summary>
public sealed class Film(Pictures pictures, string folder, string name, int every)
{
    private readonly List<string> frames = [];
    private int count;

    public void Frame(Trial trial)
    {
        if (count++ % every != 0)
            return;
        var file = Path.Combine(folder, $"{name}-{frames.Count:000}.png");
        pictures.Shoot(trial.Run, file);
        frames.Add(file);
    }

    public string Finish()
    {
        var sheet = Path.Combine(folder, $"sheet-{name}.png");
        ContactSheet.Write(sheet, frames, columns: 8, cellWidth: 160);
        return sheet;
    }
}
