using Kestro.Engine;
using KestroGame.App.Game.Multiple;
using KestroGame.Ext;

namespace KestroGame.App.Game.Actor.Multiple;

/// <summary>Dresses the racer once, at its first frame, in the skin its lane's player shows in the race record.</summary>
public class SkinChanger : Actor.SkinChanger
{
    public override void SetSkin()
    {
        if (Owner.GetInParent<SettingHolder>(includeInactive: true) is not { } holder)
            return;
        var lane = (int)holder.ControllerType;
        if (lane >= Info.Player.Length || Info.Player[lane] is not { } info)
            return;
        if (_DataAvatar?.Skins?.FirstOrDefault(s => s.No == info.AvatarNo) is not { } skin || skin.Load() is not { } template)
            return;
        if (JointSetter.GetJoint(Owner, JointName.Root) is { } old && old != Owner)
            Runtime.DestroyNow(old);
        var model = template.Instantiate(Owner);
        model.SetLayer(Layer.Number(Layer.Human));
        NotifyChanged();
    }
}
