/*
 * Gives a lane its name plate, once, on this component's first frame. The side comes from the
 * SettingHolder found among the parents, and it selects both the racer in UserInfoUI and the
 * template to copy. If the lane, racer or plate is missing, the method ends there and nothing is
 * shown.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;
using KestroGame.App.Manager;
using R3;

namespace KestroGame.App.Presenter.Multiple;

/// <summary>The small plate with a racer's name and flag over its lane; it goes when the race is decided.</summary>
public sealed class UserName : Component
{
    private const string FlagName = "Flag";

    public Template? _TemplatePlayer;
    public Template? _TemplateRival;

    protected override void OnFirstFrame()
    {
        if (Owner.GetInParent<SettingHolder>(includeInactive: true) is not { } lane)
            return;
        var side = lane.ControllerType;
        if (UserInfoUI.Racer(side) is not { } player)
            return;
        var template = side == ControllerType.Rival ? _TemplateRival : _TemplatePlayer;
        if (template?.Instantiate(Owner) is not { } plate)
            return;
        plate.SetActive(true);
        plate.GetInChildren<Label>(includeInactive: true)?.Text = player.Name;
        if (plate.GetAllInChildren<Image>(includeInactive: true).FirstOrDefault(static i => i.Owner.Name == FlagName) is { } flag)
        {
            // The racer's own Country is used for the rival; the other side asks for resource 0.
            flag.Sprite = TemplateNationalFlag.GetRes(side == ControllerType.Rival ? player.Country : 0);
            // With no sprite found, the image is switched off.
            flag.Enabled = flag.Sprite is not null;
        }
        // Reached after the plate is made, so a lane without a plate does not watch the race
        // status.
        GameController
            .Instance?.OnStatusObservable()
            .Where(static s => s is GameStatus.GameOver or GameStatus.Complete)
            .Take(1)
            .Subscribe(this, static (_, u) => u.Get<Canvas>()?.Enabled = false)
            .AddTo(this);
    }
}
