using System.Collections;
using System.Drawing;
using Kestro.Engine;
using Kestro.Engine.Animation;
using Kestro.Engine.Drawing;

namespace KestroGame.App.Presenter;

/// <summary>
/// Renders a skin model once, off screen, into a texture of its own: a portrait for the screens that show a skin
/// as a picture. One render at a time; a request that finds the renderer busy waits for its turn.
/// </summary>
public class AvatarIcon : Component
{
    public Camera? _Camera;
    public SceneObject? _SrcAvatar;

    /// <summary>The portrait poses, given to every rendered model in place of its own graph.</summary>
    public AnimatorGraph? _AnimationController;

    public Size _Size = new(256, 256);
    public float _ScaleFactorRate = 0.01f;
    public SceneObject? _Avatar;

    private readonly Queue<(Template Template, bool Is2P, Action<Texture>? Callback)> waiting = new();
    private bool isBusy;

    /// <summary>True from a request until its portrait, and the portraits of those that waited, are delivered.</summary>
    public bool IsBusy => isBusy;

    /// <summary>Asks for the portrait of a skin's model; it arrives at the end of the next frame of its turn.</summary>
    public void Create(Template template, bool is2p, Action<Texture>? callback)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (isBusy)
        {
            waiting.Enqueue((template, is2p, callback));
            return;
        }
        isBusy = true;
        Owner.SetActive(true);
        Begin(template, is2p, callback);
    }

    /// <summary>Puts the model where the marker stands, with the portrait graph.</summary>
    public SceneObject CreateAvatar(Template template)
    {
        var model = template.Build();
        model.SetActive(true);
        if (_SrcAvatar is { } marker)
        {
            model.SetParent(marker.Parent, keepWorldPose: false);
            model.Position = marker.Position;
            model.Rotation = marker.Rotation;
            model.LocalScale = marker.LocalScale;
        }
        if (_AnimationController is not null && model.GetInChildren<AnimationController>(includeInactive: true) is { } anim)
            anim.Graph = _AnimationController;
        _Avatar = model;
        return model;
    }

    private void Begin(Template template, bool is2p, Action<Texture>? callback)
    {
        _SrcAvatar?.SetActive(false);
        var model = CreateAvatar(template);
        model.GetInChildren<AnimationController>(includeInactive: true)?.SetFloat("Blend", is2p ? 1f : 0f);
        StartRoutine(Render(callback));
    }

    private IEnumerator Render(Action<Texture>? callback)
    {
        yield return Wait.EndOfFrame;
        var texture = new RenderTexture($"{Owner.Name}:portrait", _Size.Width, _Size.Height);
        if (_Camera is not null)
        {
            _Camera.Target = texture;
            _Camera.Enabled = true;
        }
        yield return Wait.EndOfFrame;
        if (_Camera is not null)
        {
            _Camera.Target = null;
            _Camera.Enabled = false;
        }
        callback?.Invoke(texture);
        Runtime.DestroyNow(_Avatar);
        _Avatar = null;
        if (waiting.TryDequeue(out var next))
        {
            Begin(next.Template, next.Is2P, next.Callback);
            yield break;
        }
        isBusy = false;
        Owner.SetActive(false);
    }
}
