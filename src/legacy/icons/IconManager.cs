/*
 * Fills two rows of buttons with host icons and swaps a tapped icon for an unused one. OnCreate
 * claims the single live place or destroys a second bar; OnFirstFrame then finds and wires the
 * buttons and calls OpenIcons, which asks AndroidManager for the count, places the icons once and
 * picks the rows to show. After that the m_clickID fields say which host icon each placed button
 * carries and m_iconIndexUnused holds the rest, and OnClicked moves indices between them. Off
 * Android, OpenIcons hides both rows.
 */
using Kestro.Engine;
using Kestro.Engine.Platform;
using Kestro.Engine.Ui;
using KestroLegacy.Platform;
using R3;

namespace KestroLegacy.Icons;

/// <summary>
/// The cross-promotion bar: up to six icons of the host's other applications, four in a bottom row and two in a
/// top row. A tapped icon is reported to the host and makes way for one that no button shows. Only the first bar of
/// a run lives; it stays across scene loads.
/// </summary>
public sealed class IconManager : Component
{
    private static readonly PerRun<IconManager?> _instance = new((IconManager?)null);

    public Button? m_iconBtn01;
    public Button? m_iconBtn02;
    public Button? m_iconBtn03;
    public Button? m_iconBtn04;
    public Button? m_iconBtn05;
    public Button? m_iconBtn06;
    public UiRect? m_bottomIconRoot;
    public UiRect? m_topIconRoot;
    /// <summary>
    /// Host indices that no placed button carries. Together with those on the placed buttons they
    /// make up 0 to iconCount - 1, each once; Place sets this up and OnClicked preserves it.
    /// </summary>
    public List<int> m_iconIndexUnused = [];
    public int iconCount;
    public int designIconCount = 6;
    /// <summary>
    /// The host index on each button, reported when it is tapped. SetSprite overwrites these
    /// defaults: with three host icons, buttons 5 and 6 get 0 and 1.
    /// </summary>
    public int m_clickID01 = 0;
    public int m_clickID02 = 1;
    public int m_clickID03 = 2;
    public int m_clickID04 = 3;
    public int m_clickID05 = 4;
    public int m_clickID06 = 5;
    /// <summary>
    /// Set after the first placement, so that opening the bar again keeps the swaps made since. It
    /// stays false while the host offers fewer than two icons, so a later opening can still place
    /// them.
    /// </summary>
    public bool isInit;

    /// <summary>The live bar, or a bare one with the defaults when there is none.</summary>
    public static IconManager Instance => _instance.Value ?? new IconManager();

    private static bool isExist => _instance.Value is not null;

    /// <summary>
    /// Only gives up the live place, so that a later bar can claim it; the component itself is not
    /// destroyed.
    /// </summary>
    public static void Dispose()
    {
        _instance.Value = null;
    }

    private static void Note(string text) => Runtime.Current.Log.Info(text);

    protected override void OnCreate()
    {
        if (isExist)
        {
            // OnFirstFrame and OnDestroyed compare themselves with the live bar, so this duplicate
            // neither wires buttons nor clears the live bar's place.
            Runtime.Destroy(Owner);
            return;
        }
        Owner.KeepAcrossLoads();
        _instance.Value = this;
    }

    protected override void OnDestroyed()
    {
        if (_instance.Value == this)
            Dispose();
    }

    protected override void OnFirstFrame()
    {
        if (_instance.Value != this)
            return;
        m_bottomIconRoot = Owner.FindChild("bottomIcons")?.Get<UiRect>();
        m_topIconRoot = Owner.FindChild("topIcons")?.Get<UiRect>();
        m_iconBtn01 = FindButton(m_bottomIconRoot, "Icon01");
        m_iconBtn02 = FindButton(m_bottomIconRoot, "Icon02");
        m_iconBtn03 = FindButton(m_bottomIconRoot, "Icon03");
        m_iconBtn04 = FindButton(m_bottomIconRoot, "Icon04");
        m_iconBtn05 = FindButton(m_topIconRoot, "Icon05");
        m_iconBtn06 = FindButton(m_topIconRoot, "Icon06");
        Wire(m_iconBtn01, OnBtnClicked01);
        Wire(m_iconBtn02, OnBtnClicked02);
        Wire(m_iconBtn03, OnBtnClicked03);
        Wire(m_iconBtn04, OnBtnClicked04);
        Wire(m_iconBtn05, OnBtnClicked05);
        Wire(m_iconBtn06, OnBtnClicked06);
        m_iconIndexUnused = [];
        Instance.OpenIcons();
    }

    public void OpenIcons()
    {
        // Leaves before the host calls below, which belong to Android.
        if (Runtime.Current.Ports.Platform != DevicePlatform.Android)
        {
            ShowIcon(false, false);
            return;
        }
        iconCount = AndroidManager.GetIconCount();
        if (iconCount > 1 && !isInit)
        {
            Place();
            isInit = true;
        }
        Note("打开Icon互推");
        // Two or three icons show the top row of two, four or five the bottom row of four, and six
        // or more both, so a row appears only when the count can fill it. Place has to use the
        // same limits, or a visible row would hold buttons with no icon.
        switch (iconCount)
        {
            case < 2:
                ShowIcon(false, false);
                break;
            case < 4:
                ShowIcon(true, false);
                break;
            case < 6:
                ShowIcon(false, true);
                break;
            default:
                ShowIcon(true, true);
                break;
        }
    }

    public void CloseIcons()
    {
        if (Runtime.Current.Ports.Platform != DevicePlatform.Android)
            return;
        Note("关闭Icon互推");
        ShowIcon(false, false);
    }

    public void ShowIcon(bool isShowTop, bool isShowBottom)
    {
        m_topIconRoot?.Owner.SetActive(isShowTop);
        m_bottomIconRoot?.Owner.SetActive(isShowBottom);
    }

    /// <summary>Shows host icon <paramref name="index"/> on button <paramref name="btnID"/> (1 to 6).</summary>
    public void SetSprite(int btnID, int index)
    {
        // An id outside 1 to 6 changes no button, but the address still goes to SyncImage with a
        // null image.
        var url = AndroidManager.GetIconURL(index);
        Note("图片地址：" + url);
        Image? image = null;
        if (btnID is >= 1 and <= 6)
        {
            ClickId(btnID) = index;
            image = ButtonOf(btnID)?.Owner.Get<Image>();
        }
        SyncImage.Instance.SetAsyncImage(url, image);
    }

    public void OnBtnClicked01() => OnClicked(1);

    public void OnBtnClicked02() => OnClicked(2);

    public void OnBtnClicked03() => OnClicked(3);

    public void OnBtnClicked04() => OnClicked(4);

    public void OnBtnClicked05() => OnClicked(5);

    public void OnBtnClicked06() => OnClicked(6);

    /// <summary>The first placement: the buttons of the rows that the count shows get the first host indices.</summary>
    private void Place()
    {
        m_iconIndexUnused = Enumerable.Range(0, iconCount).ToList();
        // With five icons, buttons 1 to 4 get indices 0 to 3 and index 4 stays unused; with three,
        // buttons 5 and 6 get 0 and 1 and index 2 stays unused.
        var (firstButton, buttons) = iconCount switch
        {
            < 4 => (5, 2),
            < 6 => (1, 4),
            _ => (1, 6),
        };
        for (var i = 0; i < buttons; i++)
        {
            SetSprite(firstButton + i, i);
            m_iconIndexUnused.Remove(i);
        }
    }

    private void OnClicked(int btnID)
    {
        // Copied now, because SetSprite below overwrites the button's index.
        var tapped = ClickId(btnID);
        AndroidManager.OnIconClicked(tapped);
        // With exactly two, four or six icons all of them are on buttons; the tap is still
        // reported, but the icon stays.
        if (m_iconIndexUnused.Count == 0)
        {
            Note("未使用的Icon列表为空");
            return;
        }
        // Drawn before the tapped index goes back, so the same icon cannot return at once. With
        // five icons at first placement, tapping button 2 reports 1, puts 4 on the button and
        // leaves 1 unused.
        var chosen = RJ.MathUtil.randomRemove(m_iconIndexUnused);
        m_iconIndexUnused.Add(tapped);
        SetSprite(btnID, chosen);
    }

    /// <summary>
    /// Returns a reference, so that SetSprite can assign the field through it and OnClicked can
    /// read it. Other ids throw, which is why SetSprite checks the range first.
    /// </summary>
    private ref int ClickId(int btnID)
    {
        switch (btnID)
        {
            case 1:
                return ref m_clickID01;
            case 2:
                return ref m_clickID02;
            case 3:
                return ref m_clickID03;
            case 4:
                return ref m_clickID04;
            case 5:
                return ref m_clickID05;
            case 6:
                return ref m_clickID06;
            default:
                throw new ArgumentOutOfRangeException(nameof(btnID), btnID, "buttons are numbered 1 to 6");
        }
    }

    /// <summary>
    /// Expects 1 to 6; any other number would give the sixth button.
    /// </summary>
    private Button? ButtonOf(int btnID) =>
        btnID switch
        {
            1 => m_iconBtn01,
            2 => m_iconBtn02,
            3 => m_iconBtn03,
            4 => m_iconBtn04,
            5 => m_iconBtn05,
            _ => m_iconBtn06,
        };

    private static Button? FindButton(UiRect? row, string name) => row?.Owner.FindChild(name)?.Get<Button>();

    /// <summary>
    /// A missing button is skipped, and AddTo ties the subscription to this component's life.
    /// </summary>
    private void Wire(Button? button, Action handler) => button?.OnClick.Subscribe(_ => handler()).AddTo(this);
}
