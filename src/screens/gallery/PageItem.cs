using Kestro.Engine;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// One page of the skin gallery: it places its dot in the page-dot row, lights it while it is the selected page, and
/// tells the gallery what the selected page holds and whether its cells are near enough to be shown.
/// </summary>
public sealed class PageItem : Component
{
    public Template? _TemplatePageIcon;

    public bool FirstCursor { get; set; }

    public int Index { get; set; }

    public SceneObject? Root { get; set; }

    private readonly Subject<int> _Stream = new();
    private readonly Subject<int> _FocusStream = new();
    private readonly Subject<bool> _NormalPageStream = new();
    private readonly Subject<bool> _CullingStream = new();
    private readonly List<SkinItem> cells = [];

    internal SceneObject? Dot { get; private set; }

    public Observable<int> OnFocusObservable() => _FocusStream;

    public Observable<bool> OnNormalPageObservable() => _NormalPageStream;

    public Observable<bool> OnCullingObservable() => _CullingStream;

    protected override void OnFirstFrame()
    {
        if (_TemplatePageIcon is null || Root is null)
            return;
        Dot = _TemplatePageIcon.Instantiate(Root);
        if (Dot.Children.Count == 0)
            return;
        var highlight = Dot.Children[0];
        highlight.SetActive(false);
        _Stream
            .Select(this, static (i, p) => i == p.Index)
            .DistinctUntilChanged()
            .Subscribe(highlight, static (on, h) => h.SetActive(on))
            .AddTo(this);
    }

    /// <summary>Called by the scroll view every frame with the page it is on or heading for.</summary>
    public void OnSelecting(int index)
    {
        _Stream.OnNext(index);
        if (index == Index)
        {
            cells.Clear();
            Owner.GetAllInChildren(cells, includeInactive: true);
            _NormalPageStream.OnNext(cells.Exists(static c => c.Data?.Lock == Data.DataAvatar.LockType.Video));
        }
        _CullingStream.OnNext(index - 1 <= Index && Index <= index + 1);
    }

    public void OnFocus() => _FocusStream.OnNext(Index);

    protected override void OnDestroyed()
    {
        _Stream.Dispose();
        _FocusStream.Dispose();
        _NormalPageStream.Dispose();
        _CullingStream.Dispose();
    }
}
