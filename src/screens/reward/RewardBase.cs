using Kestro.Engine;
using KestroGame.Core.UI;
using KestroGame.Data;
using R3;

namespace KestroGame.App.Presenter;

/// <summary>
/// What the reward popups share: the payload of each opening, the skin model's marker, and how a dismissed reward
/// leaves the screen when it ends a running queue.
/// </summary>
public class RewardBase : UIBase
{
    public DataSystem? _DataSystem;

    /// <summary>Where every shown skin model sits; a placeholder model whose materials are the silhouette look.</summary>
    public SceneObject? _SrcAvatar;

    protected Param? _Param;

    /// <summary>The payload a caller hands over as the argument of an opening.</summary>
    public sealed class Param
    {
        public DataAvatar.SkinData? Data { get; set; }

        /// <summary>Already owned: the offer is skipped and the celebration shown.</summary>
        public bool IsGot { get; set; }

        /// <summary>Fades out even as the last popup of a queue.</summary>
        public bool IsClose { get; set; }
    }

    internal Param? CurrentParam => _Param;

    protected override void OnFirstFrame() =>
        OnOpen()
            .Where(this, static (_, r) => r._PopupParam is not null)
            .Subscribe(this, static (_, r) => r._Param = r._PopupParam!._ArgmentObject as Param)
            .AddTo(this);

    /// <summary>
    /// Dismisses the popup: it fades out, unless it ends a running queue that stays on screen while the queue's final
    /// step moves on (the stage scene's next load takes it away).
    /// </summary>
    public void CloseEx()
    {
        if (!IsLastQueue || _Param is { IsClose: true })
            Close();
        else
            _PopupParam?.CallClose();
    }
}
