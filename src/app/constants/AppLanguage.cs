namespace KestroGame.App;

/// <summary>The language of the platform's system-language list that this build speaks.</summary>
public enum SystemLanguage
{
    Chinese = 6,
    English = 10,
    Japanese = 22,
    Korean = 23,
    ChineseSimplified = 40,
    ChineseTraditional = 41,
}

/// <summary>The application's language: a constant, Simplified Chinese.</summary>
public static class AppLanguage
{
    public static SystemLanguage Language => SystemLanguage.ChineseSimplified;
}
