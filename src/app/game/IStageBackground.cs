using Kestro.Engine.Drawing;

namespace KestroGame.App.Game;

/// <summary>The scene's chooser of the stage background, which the background changers ask at their first frame.</summary>
public interface IStageBackground
{
    Texture? GetStageTex();
}
