using Kestro.Engine;
using Kestro.Engine.Drawing;
using Kestro.Engine.Reactive;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Rope;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// One cell of the skin gallery: a small live model of its skin, tinted while the skin is locked, the equipped mark
/// and the lock mark. An owned skin is equipped by a tap; a locked one opens its detail popup.
/// </summary>
public sealed partial class SkinItem : Component
{
    public SceneObject? _Unlock;
    public SceneObject? _Special;
    public SceneObject? _UnlockMesh;
    public SceneObject? _SpecialMesh;
    public SceneObject? _SpecialCage;
    public SceneObject? _Active;
    public Image? _Lock;
    public Button? _BtnLock;
    public string _Shader = Shaders.Lit;
    public Sprite? _SpriteUnlockSp;
    public Sprite? _SpriteLockSp;
    public Sprite? _SpriteUnlockAchievement;
    public Color _LockColor = new(0.35f, 0.33f, 0.4f, 1f);

    /// <summary>
    /// The little stage the cell's models stand on, away from the canvas; it is moved out of the cell when the cell
    /// starts and is shown and hidden with it.
    /// </summary>
    public SceneObject? _Studio;

    /// <summary>How far each skin's studio stands from the one of the skin numbered before it.</summary>
    public System.Numerics.Vector3 _StudioStep = new(6f, 0, 0);

    public DataAvatar.SkinData? Data { get; set; }

    private SceneObject? _Mesh;
    private static readonly PerRun<bool> _IsLoading = new(false);
    private readonly List<MaterialData> materials = [];
    private PageItem? page;
    private Button? button;

    /// <summary>A material of the cell's model with its own colour, so that a lifted lock gives the colour back.</summary>
    public sealed class MaterialData
    {
        public Material? Mat { get; set; }
        public Color Color { get; set; }
    }

    internal SceneObject? Mesh => _Mesh;

    internal bool IsLocked => Data is { } d && d.Lock != DataAvatar.LockType.None && !Owned(d.No);

    protected override void OnFirstFrame()
    {
        _IsLoading.Value = false;
        if (string.IsNullOrEmpty(Data?.Name))
        {
            foreach (var child in Owner.Children)
                child.SetActive(false);
            _Studio?.SetActive(false);
            return;
        }
        var data = Data;
        page = Owner.GetInParent<PageItem>(includeInactive: true);
        if (_Studio is { } studio)
        {
            var at = studio.LocalPosition + _StudioStep * data.No;
            studio.SetParent(Owner.Root, keepWorldPose: false);
            studio.LocalPosition = at;
        }
        SetRopes(false);
        _UnlockMesh?.SetActive(false);
        _SpecialMesh?.SetActive(false);
        _SpecialCage?.SetActive(false);
        button = Owner.GetInChildren<Button>(includeInactive: true);
        Refresh();

        Load().Subscribe(this, static (_, _) => { }, static (_, c) => c.Loaded()).AddTo(this);

        if (button?.Owner.Get<Image>() is { } face)
            face.Sprite = data.Lock switch
            {
                DataAvatar.LockType.Special => _SpriteUnlockSp ?? face.Sprite,
                DataAvatar.LockType.None or DataAvatar.LockType.Video => face.Sprite,
                _ => _SpriteUnlockAchievement ?? face.Sprite,
            };

        Owner
            .Root.FrameAsObservable()
            .Select(static _ => SaveManager.Instance?.Game.AvatarSkin.EquipNo ?? 0)
            .Prepend(EquipNo)
            .DistinctUntilChanged()
            .Subscribe(this, static (_, c) => c.Refresh())
            .AddTo(this);

        button?.OnClick.Where(this, static (_, c) => !c.IsLocked).Subscribe(this, static (_, c) => c.Equip()).AddTo(this);
        var locked = button?.OnClick ?? Observable.Empty<Unit>();
        if (_BtnLock is not null)
            locked = locked.Merge(_BtnLock.OnClick);
        locked.Where(this, static (_, c) => c.IsLocked).Subscribe(this, static (_, c) => c.OpenDetail()).AddTo(this);

        if (EquipNo == data.No && page is not null)
            page.FirstCursor = true;
        page?.OnCullingObservable().DistinctUntilChanged().Subscribe(Owner, static (near, o) => o.SetActive(near)).AddTo(this);
    }

    protected override void OnEnable() => _Studio?.SetActive(true);

    protected override void OnDisable()
    {
        if (_Studio is { IsDestroyed: false } studio && studio.Parent != Owner)
            studio.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (_Studio is { IsDestroyed: false } studio && studio.Parent != Owner)
            Runtime.Destroy(studio);
    }

    private static int EquipNo => SaveManager.Instance?.Game.AvatarSkin.EquipNo ?? 0;

    private static bool Owned(int no) => SaveManager.Instance?.Game.AvatarSkin.Skins.Exists(s => s.No == no) ?? false;

    private void Loaded()
    {
        SetRopes(true);
        materials.Clear();
        if (_Unlock is not null)
            foreach (var r in _Unlock.GetAllInChildren<MeshRenderer>())
                if (r.Material is { } m)
                    materials.Add(new MaterialData { Mat = m, Color = m.Color });
        Refresh();
        if (_Mesh is { } mesh)
            mesh.Add<IdleToggle>();
    }

    /// <summary>Shows the cell as the save has it: owned or locked, equipped or not.</summary>
    private void Refresh()
    {
        if (Data is not { } data)
            return;
        var locked = IsLocked;
        var special = locked && data.Lock == DataAvatar.LockType.Special;
        _Unlock?.SetActive(!special);
        _Special?.SetActive(special);
        _SpecialCage?.SetActive(special);
        var equipped = EquipNo == data.No;
        _Active?.SetActive(equipped);
        button?.Owner.SetActive(true);
        _Lock?.Owner.SetActive(locked);
        foreach (var m in materials)
            if (m.Mat is not null)
                m.Mat.Color = locked ? _LockColor : m.Color;
        if (equipped)
            page?.OnFocus();
    }

    private void Equip()
    {
        if (SaveManager.Instance is not { } save || Data is null)
            return;
        save.Game.AvatarSkin.EquipNo = Data.No;
        save.Save();
    }

    private void OpenDetail() => PopupSystem.Instance?.Show("SkinPopup", new PopupParam().SetParam(Data));

    private void SetRopes(bool on)
    {
        foreach (var r in Owner.GetAllInChildren<RopeRenderer>(includeInactive: true))
            r.Enabled = on;
        if (_Studio is not null && _Studio.Parent != Owner)
            foreach (var r in _Studio.GetAllInChildren<RopeRenderer>(includeInactive: true))
                r.Enabled = on;
    }
}
