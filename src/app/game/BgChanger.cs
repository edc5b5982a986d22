using Kestro.Engine;
using Kestro.Engine.Drawing;
using KestroGame.App.Manager;

namespace KestroGame.App.Game;

/// <summary>Puts the scene's chosen background on the renderer of its object, once, at its first frame.</summary>
public sealed class BgChanger : Component
{
    private const int Unresolved = int.MaxValue;

    private static readonly PerRun<int> handleId = new(() => Unresolved);

    internal static int _HandleId
    {
        get => handleId.Value;
        private set => handleId.Value = value;
    }

    protected override void OnFirstFrame()
    {
        if (_HandleId == Unresolved)
            _HandleId = ShaderProperty.ToId(ShaderProperty.MainTex);
        if (Owner.Get<MeshRenderer>() is not { Material: { } shared } renderer)
        {
            Log.Warning($"{Owner.Path}: background changer without a renderer");
            return;
        }
        var chooser = ResourceManager.Instance;
        if (chooser is null)
            Log.Warning($"{Owner.Path}: background changer in a scene without a resource manager");
        // The renderer's own copy, so other users of the shared material keep their picture.
        var own = shared.Copy();
        own.SetTexture(_HandleId, chooser?.GetStageTex());
        renderer.Material = own;
    }
}
