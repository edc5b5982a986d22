using System.Numerics;
using Kestro.Engine.Drawing;
using Kestro.Engine.Ui;

namespace Kestro.Engine.Toolkit;

/// <summary>
/// Shows a picture fitted into its box, set directly or by address: "ui://Package/Image" from a loaded UI package,
/// an address starting with "http" through the run's web image loader, any other address as a shipped resource (a
/// sprite or a texture) by path. A picture that arrives from the web resizes the loader to the picture's size.
/// </summary>
public sealed class UiLoader : UiNode
{
    private const string PackageScheme = "ui://";

    /// <summary>
    /// Fetches a web picture and hands over its texture, or none when it could not be had. Filled by whatever web
    /// component the run has; without one, web addresses stay empty.
    /// </summary>
    public static readonly PerRun<Action<string, Action<Texture?>>?> WebImages = new((Action<string, Action<Texture?>>?)null);

    private readonly Image image;
    private string? url;

    internal UiLoader(UiRoot root, string name)
        : base(root, name)
    {
        image = Object.Add<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
    }

    public Sprite? Picture
    {
        get => image.Sprite;
        set => image.Sprite = value;
    }

    public Color Color
    {
        get => image.Color;
        set => image.Color = value;
    }

    /// <summary>The address of the picture; setting it clears the picture and loads the new one.</summary>
    public string? Url
    {
        get => url;
        set
        {
            if (value == url)
                return;
            url = value;
            Picture = null;
            if (!string.IsNullOrEmpty(value))
                Load(value);
        }
    }

    private Log Log => Root.Runtime.Log;

    private void Load(string address)
    {
        if (address.StartsWith(PackageScheme, StringComparison.Ordinal))
            Picture = FromPackage(address);
        else if (address.StartsWith("http", StringComparison.Ordinal))
            FromWeb(address);
        else
            Picture = FromResources(address);
    }

    private Sprite? FromPackage(string address)
    {
        var rest = address[PackageScheme.Length..];
        var slash = rest.IndexOf('/');
        var picture = slash > 0 && Root.Packages.GetByName(rest[..slash]) is { } package ? package.GetImage(rest[(slash + 1)..]) : null;
        if (picture is null)
            Log.Warning($"ui: no image at {address}");
        return picture;
    }

    private void FromWeb(string address)
    {
        if (WebImages.Value is not { } fetch)
        {
            Log.Warning($"ui: no web image loader for {address}");
            return;
        }
        fetch(
            address,
            texture =>
            {
                // A later address or a removed loader makes this answer stale.
                if (IsDisposed || url != address || texture is null)
                    return;
                Picture = new Sprite(texture);
                Size = new Vector2(texture.Width, texture.Height);
            }
        );
    }

    private Sprite? FromResources(string path)
    {
        var picture = Root.Runtime.Resources.Load<object>(path) switch
        {
            Sprite sprite => sprite,
            Texture texture => new Sprite(texture),
            _ => null,
        };
        if (picture is null)
            Log.Warning($"ui: no picture at {path}");
        return picture;
    }
}
