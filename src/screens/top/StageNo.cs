using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Manager;
using KestroGame.Utility;

namespace KestroGame.App.Presenter;

/// <summary>The label that names the stage being played: its number, or the bonus stage's own name.</summary>
public class StageNo : Component
{
    protected override void OnFirstFrame()
    {
        if (Owner.GetInChildren<Label>(includeInactive: true) is not { } label || GameController.Instance is not { } controller)
            return;
        if (controller.Mode == GameMode.Bonus)
        {
            label.Text = TextData.Get("Bonus");
            label.FontSize = 32;
            Log.Info(label.Text);
        }
        else
        {
            label.Text = TextData.Get("StageNo", controller.StageDisplayNo);
            Log.Info($"stage {controller.StageDisplayNo}");
        }
    }
}
