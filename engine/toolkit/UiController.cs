using R3;

namespace Kestro.Engine.Toolkit;

/// <summary>
/// A named switch with pages; nodes bound to it show only on their pages. Selecting the page it is on already
/// changes nothing and tells nobody.
/// </summary>
public sealed class UiController
{
    private readonly List<(UiNode Node, int[] Pages)> gears = [];
    private readonly Subject<int> changed = new();
    private int selected;

    internal UiController(string name, string[] pages)
    {
        Name = name;
        PageNames = pages.Length > 0 ? pages : ["0"];
    }

    public string Name { get; }
    public IReadOnlyList<string> PageNames { get; }
    public int PageCount => PageNames.Count;

    /// <summary>The page index after each change.</summary>
    public Observable<int> OnChanged => changed;

    /// <summary>An index outside the pages is ignored.</summary>
    public int SelectedIndex
    {
        get => selected;
        set
        {
            if (value == selected || value < 0 || value >= PageCount)
                return;
            selected = value;
            foreach (var (node, pages) in gears)
                node.SetShownByGear(pages.Contains(selected));
            changed.OnNext(selected);
        }
    }

    public string SelectedPage
    {
        get => PageNames[selected];
        set
        {
            for (var i = 0; i < PageCount; i++)
                if (PageNames[i] == value)
                    SelectedIndex = i;
        }
    }

    internal void Bind(UiNode node, int[] pages)
    {
        gears.RemoveAll(g => g.Node == node);
        gears.Add((node, pages));
        node.SetShownByGear(pages.Contains(selected));
    }
}
