using System.Numerics;
using Kestro.Engine;
using Kestro.Engine.Drawing;

namespace KestroGame.Utility.Adjuster;

/// <summary>Scales a world text so that it reads at the same size whatever its font size; the outermost one of a group scales it all.</summary>
public sealed class TextMeshScalable : Component
{
    private float _PreSize;
    private WorldText? _TextMesh;

    public float FontScale { get; set; } = 1f;

    protected override void OnFrame()
    {
        if (FontScale == _PreSize)
            return;
        _PreSize = FontScale;
        _TextMesh ??= Owner.Get<WorldText>();
        if (_TextMesh is null || Owner.Parent?.Get<TextMeshScalable>() is not null)
            return;
        var fontSize = _TextMesh.FontSize == 0 ? 12 : _TextMesh.FontSize;
        Owner.LocalScale = Vector3.One * FontScale * 12.8f / fontSize;
    }
}
