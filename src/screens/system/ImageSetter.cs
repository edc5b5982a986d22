/*
 * Picks one of four sprites by the application's language when the component is created and puts
 * it on the Image of the same object; an object without an Image is left alone.
 */
using Kestro.Engine;
using Kestro.Engine.Ui;
using KestroGame.App;

namespace KestroGame.App.Presenter;

/// <summary>Gives the image on its object the picture drawn for the application's language.</summary>
public sealed class ImageSetter : Component
{
    public Sprite? _Sprite_ja;
    public Sprite? _Sprite_en;
    public Sprite? _Sprite_cn;
    public Sprite? _Sprite_tw;

    protected override void OnCreate()
    {
        if (Get<Image>() is { } image)
            image.Sprite = For(AppLanguage.Language);
    }

    /// <summary>
    /// Chinese with no script named counts as simplified, and a language not listed here gets the
    /// English sprite.
    /// </summary>
    public Sprite? For(SystemLanguage language) =>
        language switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => _Sprite_cn,
            SystemLanguage.Japanese => _Sprite_ja,
            SystemLanguage.ChineseTraditional => _Sprite_tw,
            _ => _Sprite_en,
        };
}
