using Kestro.Engine;
using Kestro.Engine.Ui;

namespace KestroGame.App.Presenter;

/// <summary>The root of a flag template "Flag/{code}": the flag's picture for a country code.</summary>
public sealed class TemplateNationalFlag : Component
{
    public Sprite? Sprite;

    /// <summary>The picture of the flag with that code; none when there is no such flag.</summary>
    public static Sprite? GetRes(int no) =>
        Runtime.Current.Resources.Load<Template>(string.Format(null, "Flag/{0}", no))?.Prototype.Get<TemplateNationalFlag>()?.Sprite;
}
