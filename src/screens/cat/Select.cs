/*
 * Shows a long stage list with few cell objects by doing the grid layout itself. The first opening
 * runs Layout, which measures the view, fills the pool, records a place for each stage and scrolls
 * to the one in progress. From then on OnEndOfFrame compares each record's rectangle with the view
 * and lends or takes back cells. A cell reports a watched video through onUnlocked, which leads to
 * Unlock, where progress is saved and the affected cells are redrawn.
 */
using System.Drawing;
using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter.Cat;

/// <summary>
/// The cat stage list: a scrolling grid of numbered cells in blocks of twelve. Only the cells whose place overlaps the
/// visible area hold one of a small pool of cell objects, handed over at the end of every frame.
/// </summary>
public sealed class Select : UIBase
{
    public const int Block = 12;

    public DataStage _DataStage = null!;
    public Template _TemplateSelectItem = null!;
    public UiRect _Content = null!;
    public Button _BtnBack = null!;
    public float _Mergin = 40f;
    public SceneObject _TipLocked = null!;
    public Action<SelectItemParam>? onUnlocked;

    /// <summary>
    /// Null when there is no save manager; the list then still lays out, with stage index 0 as
    /// current, but Unlock does nothing.
    /// </summary>
    private SaveManager? save;
    private DataStage.OrderData? progressing;
    private readonly List<SelectItemParam> param = [];
    private (int Left, int Right, int Top, int Bottom) padding;
    private Vector2 cellSize;
    private Vector2 spacing;
    private int maxItem;
    private readonly List<SelectItem> items = [];
    private int block;
    private UiRect go = null!;
    private UiRect? view;
    private int countX;
    private float x;
    private float y;
    private RectangleF r0;
    private RectangleF r1;
    private bool laidOut;

    /// <summary>Every stage's record, in list order; empty until the first opening.</summary>
    public IReadOnlyList<SelectItemParam> Params => param;

    public IReadOnlyList<SelectItem> Items => items;

    public int CountX => countX;

    protected override void OnFirstFrame()
    {
        save = SaveManager.Instance;
        maxItem = _DataStage.Order.Count;
        // The grid component only supplies the measurements. It is destroyed once they are read,
        // since it would otherwise compete with the positions the cells are given by hand.
        if (_Content.Get<GridLayout>() is { } grid)
        {
            var p = grid.Padding;
            padding = ((int)p.Left, (int)p.Right, (int)p.Top, (int)p.Bottom);
            cellSize = grid.CellSize;
            spacing = grid.Spacing;
            Runtime.DestroyNow(grid);
        }
        block = Block;
        // A probe anchored to the content's top left corner. Moving it to a record's corner and
        // reading its world matrix turns content coordinates into world ones.
        go = UiKit.Rect(_Content.Owner, "Corner", Vector2.Zero);
        go.AnchorMin = go.AnchorMax = new Vector2(0, 1);
        FindProgressing();
        onUnlocked = Unlock;
        // Subscribed before the Open call below, so that a list already showing at the start is
        // laid out too. Take(1) keeps a later opening from adding a second pool and a second set
        // of records.
        OnOpen().Take(1).Subscribe(this, static (_, s) => s.Layout()).AddTo(this);
        _BtnBack
            .OnClick.ThrottleFirst(TimeSpan.FromSeconds(Utility.Utility.ClickInterval), Runtime.GameClock)
            .Where(this, static (_, s) => s.IsShow)
            .Subscribe(this, static (_, s) => s.Close())
            .AddTo(this);
        if (IsShow)
            Open();
        if (_TipLocked.GetInChildren<Button>(includeInactive: true) is { } hide)
            hide.OnClick.Subscribe(_TipLocked, static (_, tip) => tip.SetActive(false)).AddTo(this);
        _TipLocked.SetActive(false);
    }

    /// <summary>
    /// Picks the stage to scroll to: the saved index if it lies within the list, else the stage
    /// with the saved number, else the first stage, in which case the index in the save object is
    /// set back to 0.
    /// </summary>
    private void FindProgressing()
    {
        if (save is null || maxItem == 0)
            return;
        var game = save.Game;
        if (game.CurrentStageIndex < maxItem && game.CurrentStageIndex >= 0)
            progressing = _DataStage.Order[game.CurrentStageIndex];
        else
        {
            progressing = _DataStage.Order.Find(o => o.StageNo == game.CatStageNo);
            if (progressing is null)
            {
                progressing = _DataStage.Order[0];
                game.CurrentStageIndex = 0;
            }
        }
    }

    private void Layout()
    {
        view = _Content.Owner.GetInParent<ScrollView>()?.Get<UiRect>();
        if (view is null)
        {
            Log.Warning("cat list: no scroll view around the content; nothing is laid out");
            return;
        }
        var size = view.Size;
        var (w, h) = (size.X, size.Y);
        var pitch = cellSize + spacing;
        countX = 0;
        while (countX * pitch.X <= w - padding.Left - padding.Right)
            countX++;
        var visibleRows = (int)MathF.Ceiling(h / pitch.Y);
        var rows = (int)MathF.Ceiling((float)maxItem / countX);
        // The distance from the view's middle to the centre of the first column. With cells 200
        // wide and spacing 50, five columns give 250 * 2 = 500; four have no middle column and
        // give 25 + 100 + 250 = 375.
        var c = countX % 2 == 1 ? pitch.X * (countX / 2) : spacing.X / 2 + cellSize.X / 2 + pitch.X * (countX / 2 - 1);
        x = w / 2 - c;
        y = cellSize.Y / 2 + padding.Top;

        // Two rows more than fit are pooled, since rows cut by the top and bottom edges need cells
        // too. A view 900 high with a pitch of 250 gives ceil(3.6) + 2 = 6 rows.
        for (var i = 0; i < (visibleRows + 2) * countX; i++)
            items.Add(_TemplateSelectItem.Instantiate(_Content.Owner).Get<SelectItem>()!);
        // The last spacing is dropped because no row follows it, and one margin is added per full
        // block: 30 stages give 30 / 12 = 2 margins.
        var height = pitch.Y * rows - spacing.Y + padding.Top + padding.Bottom + _Mergin * (maxItem / block);
        _Content.SetSize(_Content.Size.X, height);
        var current = save?.Game.CurrentStageIndex ?? 0;
        Log.Info("######################### " + current);

        for (var a = 0; a < maxItem; a++)
        {
            // Index 13 in four columns is column 1, row 3, block 1, so it lies one margin lower
            // than in a plain grid. Downwards is negative, hence the minus signs on y.
            var (col, row, blockNo) = (a % countX, a / countX, a / block);
            var center = new Vector2(x + pitch.X * col, -_Mergin * blockNo - (y + pitch.Y * row));
            param.Add(
                new SelectItemParam
                {
                    Order = _DataStage.Order[a],
                    StageIndex = a,
                    Center = center,
                    LeftTop = center + new Vector2(-cellSize.X / 2, cellSize.Y / 2),
                    RightBottom = center + new Vector2(cellSize.X / 2, -cellSize.Y / 2),
                    CurrentStageIndex = current,
                }
            );
        }

        var l = 0f;
        // Brings the stage in progress to the middle of the view: a centre at -1200 in a view 900
        // high gives 1200 - 450 = 750. The clamp below keeps the scroll within the content, and at
        // 0 when everything fits.
        if (progressing is not null && param.Find(p => p.Order.StageNo == progressing.StageNo) is { } at)
            l = MathF.Abs(at.Center.Y) - h / 2;
        _Content.AnchoredPosition = new Vector2(_Content.AnchoredPosition.X, Math.Clamp(l, 0, MathF.Max(0, height - h)));

        Span<Vector2> corners = stackalloc Vector2[4];
        view.GetWorldCorners(corners);
        // Corners 0 and 2 are opposite. The rectangle is taken once, in world space, so a view
        // that moves afterwards is not followed.
        r0 = new RectangleF(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
        // Set last, because OnEndOfFrame relies on the records, the pool and r0 all being there.
        laidOut = true;
    }

    protected override void OnEndOfFrame()
    {
        if (!laidOut)
            return;
        foreach (var d in param)
        {
            go.AnchoredPosition = d.LeftTop;
            var lt = Vector2.Transform(Vector2.Zero, go.WorldMatrix);
            go.AnchoredPosition = d.RightBottom;
            var rb = Vector2.Transform(Vector2.Zero, go.WorldMatrix);
            // World y grows upwards while RectangleF counts from its smallest y, so the rectangle
            // starts at the bottom corner's y.
            r1 = new RectangleF(lt.X, rb.Y, MathF.Abs(rb.X - lt.X), MathF.Abs(rb.Y - lt.Y));
            var overlaps = Overlaps(r0, r1);
            if (overlaps && d.SelectItem is null)
            {
                // _ApplyUI is set in the cell's own first frame, so a cell that has not started is
                // skipped. With no free cell the record stays empty and is tried again next frame.
                if (items.Find(static i => !i.Active && i._ApplyUI is not null) is { } cell)
                {
                    cell.Active = true;
                    d.SelectItem = cell;
                    cell.ApplyUI(d, onUnlocked, _TipLocked);
                }
            }
            else if (!overlaps && d.SelectItem is { } shown)
            {
                // An inactive cell is a free one: later records in this same pass can take it,
                // earlier ones have to wait for the next frame.
                shown.Active = false;
                d.SelectItem = null;
            }
        }
    }

    // Strict on both axes: rectangles that only touch do not overlap.
    private static bool Overlaps(RectangleF a, RectangleF b) =>
        a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    private void Unlock(SelectItemParam p)
    {
        if (save is null)
            return;
        var game = save.Game;
        save.GetStageData(GameMode.Cat, p.Order.StageNo).IsClear = true;
        // After the last stage the next one wraps round to the first.
        var next = p.StageIndex + 1 < maxItem ? _DataStage.Order[p.StageIndex + 1] : _DataStage.Order[0];
        game.CatStageNo = next.StageNo;
        game.CurrentStageIndex = p.StageIndex;
        save.Save();
        progressing = p.Order;
        // Runs after the save object is updated, as Reapply copies the index from it. Only this
        // stage and its follower are redrawn: the first becomes playable and the second may now
        // offer the video.
        Reapply(p);
        if (p.StageIndex + 1 < param.Count)
            Reapply(param[p.StageIndex + 1]);
    }

    private void Reapply(SelectItemParam p)
    {
        // Relies on Unlock having checked save. A record without a cell only gets the new index;
        // its face is chosen when it scrolls into view.
        p.CurrentStageIndex = save!.Game.CurrentStageIndex;
        if (p.SelectItem is { } cell)
            cell.ApplyUI(p, onUnlocked, _TipLocked);
    }
}
