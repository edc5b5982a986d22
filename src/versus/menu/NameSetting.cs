using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Core.UI;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// The versus name editor: it offers the saved name, and its decide button saves what was typed unless the text
/// holds a listed word, which is refused with a toast. Either way the popup closes.
/// </summary>
public sealed class NameSetting : UIBase
{
    public const string Refused = "无法使用该名字，请重新命名";

    public InputField _Input = null!;
    public Button _BtnDecide = null!;

    private static string? Saved => SaveManager.Instance?.Game.Multiple.Name;

    protected override void OnFirstFrame()
    {
        _Input.Text = Saved ?? "";
        _BtnDecide.Interactable = true;
        _Input.OnEndEdit.Subscribe(this, static (text, s) => s.Decidable(text)).AddTo(this);
        OnPreOpen().Subscribe(this, static (_, s) => s.Opening()).AddTo(this);
        if (IsShow)
            Opening();
    }

    private void Decidable(string text) => _BtnDecide.Interactable = text.Length > 0;

    private void Opening()
    {
        Log.Info(Saved ?? "");
        _Input.Text = ForbiddenWords.CheckedName(Saved) ?? "";
        _BtnDecide.Interactable = true;
    }

    public override void OnDecide()
    {
        _Input.EndEdit();
        var name = _Input.Text;
        if (name.Length == 0)
            return;
        if (ForbiddenWords.isForbidden(name))
        {
            Log.Info("输入了敏感词：" + name);
            Zq.ToolManager.Instance.ShowToast(Refused);
        }
        else if (SaveManager.Instance is { } save)
        {
            save.Game.Multiple.Name = name;
            save.Save();
        }
        base.OnDecide();
    }

    /// <summary>A hook a layout may bind to the input's changes; it only logs.</summary>
    public void OnInputYzmChange(string text) => Log.Info("<<<" + text);
}
