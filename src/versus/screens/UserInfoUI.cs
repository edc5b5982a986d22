using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Game.Multiple;

namespace KestroGame.App.Presenter;

/// <summary>One racer's portrait, name and flag widgets; screens keep them in a list indexed by lane.</summary>
public sealed class UserInfoUI
{
    public RawImage? _Avatar;
    public Label? _Name;
    public Image? _Flag;

    /// <summary>Fills every entry with the racer of its index.</summary>
    public static void Set(IReadOnlyList<UserInfoUI> list)
    {
        for (var i = 0; i < list.Count && i < (int)ControllerType.Max; i++)
            Set(list[i], (ControllerType)i);
    }

    /// <summary>Shows the racer of a lane; a lane with nobody drawn keeps what the layout shows.</summary>
    public static void Set(UserInfoUI ui, ControllerType type)
    {
        if (Racer(type) is not { } player)
            return;
        if (ui._Avatar is { } avatar)
        {
            avatar.Enabled = false;
            AvatarIconController.Instance?.GetIcon(
                type,
                player.AvatarNo,
                texture =>
                {
                    if (!avatar.Owner.IsAlive())
                        return;
                    avatar.Texture = texture;
                    avatar.Enabled = true;
                }
            );
        }
        ui._Name?.Text = player.Name;
        if (ui._Flag is not { } flag)
            return;
        if (type == ControllerType.Rival)
            flag.Sprite = TemplateNationalFlag.GetRes(player.Country);
        flag.Enabled = type == ControllerType.Rival && flag.Sprite is not null;
    }

    /// <summary>The racer of a lane, or none while nobody has been drawn for it.</summary>
    internal static PlayerInfo? Racer(ControllerType type) => Info.Player[(int)type] is { Name.Length: > 0 } player ? player : null;
}
