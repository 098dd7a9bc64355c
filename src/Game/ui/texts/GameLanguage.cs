namespace MergeArena.Game;

/// <summary>The languages the game's texts are written in; the stored setting keeps the code.</summary>
public enum GameLanguage
{
    English = 0,
    Chinese = 1,
}

public static class GameLanguages
{
    public const string ENGLISH_CODE = "en";
    public const string CHINESE_CODE = "zh";

    public static string Code(GameLanguage language) => language == GameLanguage.Chinese ? CHINESE_CODE : ENGLISH_CODE;

    /// <summary>The language of a stored code, or null for a code the game has no texts for.</summary>
    public static GameLanguage? FromCode(string code) => code switch
    {
        ENGLISH_CODE => GameLanguage.English,
        CHINESE_CODE => GameLanguage.Chinese,
        _ => null,
    };

    /// <summary>
    /// The game's language for a system locale ("zh_CN.UTF-8", "zh-Hans-CN", "en_US"): Chinese for
    /// any Chinese locale, English for every other one and for none.
    /// </summary>
    public static GameLanguage FromLocale(string? locale)
    {
        var name = locale?.Trim() ?? "";
        if (name.Length < 2 || !name.StartsWith("zh", StringComparison.OrdinalIgnoreCase)) return GameLanguage.English;
        return name.Length == 2 || name[2] is '_' or '-' or '.' or '@' ? GameLanguage.Chinese : GameLanguage.English;
    }
}
