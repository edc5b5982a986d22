using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App.Presenter;

namespace KestroGame.Develop;

/// <summary>Renders one skin's portrait at its first frame and shows it, to check the portrait set-up by eye.</summary>
public sealed class CreateAvatarIconTest : AvatarIcon
{
    /// <summary>Receives the portrait.</summary>
    public RawImage? _Image;

    public Template? _Template;

    /// <summary>Renders in the second player's pose.</summary>
    public bool _Pose2P;

    protected override void OnFirstFrame()
    {
        if (_Template is null)
        {
            Log.Warning($"{Owner.Name}: no skin template to render");
            return;
        }
        Create(
            _Template,
            _Pose2P,
            texture =>
            {
                if (_Image is not null)
                    _Image.Texture = texture;
            }
        );
    }
}
