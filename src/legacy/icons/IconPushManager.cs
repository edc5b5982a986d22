/*
 * Deals host icon addresses out to the loaders of a bottom bar and two single icons, and swaps
 * them on taps. BindUI reads the addresses into two lists, sets what is visible by their count,
 * and calls renderIcon, which fills the loaders and wires the taps. iconList is the pool that Fill
 * and clickIcon draw from, while oriList stays in host order so that clickIcon can turn a shown
 * address back into its index. Off Android, BindUI hides the nodes and reads no addresses.
 */
using Kestro.Engine;
using Kestro.Engine.Platform;
using Kestro.Engine.Toolkit;
using KestroLegacy.Platform;
using R3;

namespace KestroLegacy.Icons;

/// <summary>
/// The cross-promotion bar on the UI toolkit: a bottom bar whose "list" holds icon items and up to two single
/// icons, each with a child "loader" that shows one host icon address. A tapped icon is reported to the host by its
/// host index and exchanges its address with one not yet shown.
/// </summary>
public sealed class IconPushManager : BaseSprite
{
    private static readonly PerRun<IconPushManager?> _inst = new((IconPushManager?)null);
    /// <summary>
    /// Tap subscriptions from the last renderIcon, kept so that the next one or Dispose can end
    /// them.
    /// </summary>
    private readonly List<IDisposable> clicks = [];

    public int iconCount;

    /// <summary>Host addresses not shown by any loader.</summary>
    public List<string> iconList { get; }

    /// <summary>The host's addresses in host order: an address's position is its host index.</summary>
    public List<string> oriList { get; }

    public IconPushManager()
    {
        iconList = [];
        oriList = [];
        // Done at construction, so that it precedes the count and address calls in BindUI.
        if (OnAndroid)
            AndroidManager.Init();
    }

    public static IconPushManager getInst() => _inst.Value ??= new IconPushManager();

    private static bool OnAndroid => Runtime.Current.Ports.Platform == DevicePlatform.Android;

    private static void Note(string text) => Runtime.Current.Log.Info(text);

    public void BindUI(UiGroup? bottomUI, UiGroup? icon1, UiGroup? icon2)
    {
        Note($"{nameof(IconPushManager)} {Runtime.Current.Ports.Platform}");
        if (!OnAndroid)
        {
            foreach (var node in new[] { bottomUI, icon1, icon2 })
                if (node is not null)
                    node.Visible = false;
            // With no addresses read, the loaders keep what they had, and a tap finds no match in
            // oriList and reports nothing.
            renderIcon(bottomUI, icon1, icon2);
            return;
        }
        // Emptied first, so that binding again neither doubles the addresses nor leaves old ones
        // at the front, where they would shift the host indices.
        iconList.Clear();
        oriList.Clear();
        iconCount = AndroidManager.GetIconCount();
        Note("icon<<<<<<<<<<<<<<<<<<<<<<<<<<<<<" + iconCount);
        for (var i = 0; i < iconCount; i++)
        {
            var url = AndroidManager.GetIconURL(i);
            iconList.Add(url);
            oriList.Add(url);
        }
        ShowByCount(bottomUI, icon1, icon2);
        renderIcon(bottomUI, icon1, icon2);
    }

    public void renderIcon(UiGroup? bottomUI, UiGroup? icon1, UiGroup? icon2)
    {
        // Without this, an icon rendered twice would report one tap twice.
        foreach (var click in clicks)
            click.Dispose();
        clicks.Clear();
        if (iconCount > 3)
        {
            // The list items draw first and the single icons take from what is left: with four
            // addresses and three items, icon1 gets the last one.
            if ((bottomUI?.GetChild("list") as UiGroup)?.Children is { } items)
                foreach (var item in items)
                    Fill(item as UiGroup);
            if (iconCount < 6)
                Fill(icon1 ?? icon2);
            else
            {
                Fill(icon1);
                Fill(icon2);
            }
        }
        else if (iconCount < 2)
            Fill(icon1 ?? icon2);
        else
        {
            Fill(icon1);
            Fill(icon2);
        }
    }

    public void clickIcon(UiGroup context)
    {
        // A missing loader, no address or one not in oriList ends here, so the host gets only
        // indices of 0 or more. If two host icons share an address, the first position is
        // reported.
        if (LoaderOf(context) is not { } loader || loader.Url is not { } url || oriList.IndexOf(url) is var index && index < 0)
            return;
        AndroidManager.OnIconClicked(index);
        // The index was found from the old address before this replaces it. oriList is left alone,
        // so positions stay valid; with an empty pool the icon keeps its address.
        if (iconList.Count > 0)
            loader.Url = RJ.MathUtil.randomExchange(iconList, url);
    }

    public override void Dispose()
    {
        foreach (var click in clicks)
            click.Dispose();
        clicks.Clear();
        // Lets getInst make a new manager, but leaves the stored one in place when another
        // instance is disposed.
        if (_inst.Value == this)
            _inst.Value = null;
        base.Dispose();
    }

    private void ShowByCount(UiGroup? bottomUI, UiGroup? icon1, UiGroup? icon2)
    {
        var given = new[] { icon1, icon2 }.OfType<UiGroup>().ToList();
        var first = icon1 ?? icon2;
        // A case sets only the nodes it names; the others keep their visibility. With all three
        // nodes and a count of five, the bottom bar and icon1 are shown and icon2 is untouched.
        switch (iconCount)
        {
            case 0:
                Show(false, bottomUI, icon1, icon2);
                break;
            case 1:
                Show(true, first, bottomUI);
                if (icon1 is not null)
                    Show(false, icon2);
                break;
            case 2:
                Show(true, first ?? bottomUI);
                break;
            case 3 or 4:
                if (bottomUI is not null)
                    Show(true, bottomUI);
                else
                    Show(true, [.. given]);
                break;
            case 5:
                if (bottomUI is not null)
                    Show(true, bottomUI, first);
                else
                    Show(true, [.. given]);
                break;
            default:
                Show(true, [.. given]);
                break;
        }
    }

    private static void Show(bool shown, params UiNode?[] nodes)
    {
        foreach (var node in nodes)
            if (node is not null)
                node.Visible = shown;
    }

    private static UiLoader? LoaderOf(UiGroup? icon) => icon?.GetChild("loader") as UiLoader;

    /// <summary>Gives the icon's loader an address not yet shown, and makes a tap on the icon count.</summary>
    private void Fill(UiGroup? icon)
    {
        if (icon is null)
            return;
        // Taking the address out of the pool keeps a later loader from drawing the same entry.
        // Once the pool is empty the loader keeps what it had, but the tap is still wired.
        if (LoaderOf(icon) is { } loader && iconList.Count > 0)
            loader.Url = RJ.MathUtil.randomRemove(iconList);
        clicks.Add(icon.OnTouchBegin.Subscribe(_ => clickIcon(icon)));
    }
}
