using Kestro.Engine;
using Kestro.Engine.Toolkit;

/// <summary>The language of packaged views: a component's "lang" controller picks its page, and items named "name@code" have one copy per language.</summary>
public static class Languages
{
    public const string CN = "cn";
    public const string EN = "en";
    public const string ctrlName = "lang";
    public const int ctrlIndexCN = 0;
    public const int ctrlIndexEN = 1;
    public const char langSeparator = '@';

    public static readonly string[] supportedLanguages = [CN, EN];

    private static readonly PerRun<string> lang = new(CN);

    public static string currLang
    {
        get => lang.Value;
        private set => lang.Value = value;
    }

    public static int currLangIndex => Array.IndexOf(supportedLanguages, currLang);

    public static void SetLanguage(string code)
    {
        if (supportedLanguages.Contains(code))
            currLang = code;
    }

    /// <summary>Children first, depth first, then the component's own "lang" controller.</summary>
    public static void UseLanguage(UiGroup component)
    {
        foreach (var child in component.Children)
            if (child is UiGroup group)
                UseLanguage(group);
        if (component.GetController(ctrlName) is { } controller)
            controller.SelectedIndex = currLangIndex;
    }

    /// <summary>The package's copy of an item in the current language, when the item is one of another.</summary>
    public static string UseLanguage(UiPackage package, string itemName)
    {
        var swapped = Swap(itemName);
        return swapped != itemName && package.ComponentNames.Contains(swapped) ? swapped : itemName;
    }

    /// <summary>An item address in the current language; a web address has the suffix of its file name swapped, keeping the extension.</summary>
    public static string UseLanguageUrl(string url)
    {
        if (!url.StartsWith("http", StringComparison.OrdinalIgnoreCase))
            return Swap(url);
        var slash = url.LastIndexOf('/');
        var file = url[(slash + 1)..];
        var dot = file.LastIndexOf('.');
        var stem = dot < 0 ? file : file[..dot];
        var extension = dot < 0 ? "" : file[dot..];
        return url[..(slash + 1)] + Swap(stem) + extension;
    }

    private static string Swap(string name)
    {
        foreach (var code in supportedLanguages)
            if (code != currLang && name.EndsWith(langSeparator + code, StringComparison.Ordinal))
                return name[..^code.Length] + currLang;
        return name;
    }
}
