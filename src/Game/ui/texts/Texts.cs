namespace MergeArena.Game;

/// <summary>
/// The one way to the game's texts: the language they are shown in (the player's stored choice,
/// else the system's), each text of <see cref="GameTexts"/> in it, and an event when the player
/// switches, so every shown text changes at once (<see cref="LocalizedText"/> listens for it).
/// </summary>
public static class Texts
{
    private static GameLanguage? _language;

    static Texts() => StaticState.Register(() =>
    {
        _language = null;
        LanguageChanged = null;
    });

    /// <summary>Raised after the language has changed and is stored.</summary>
    public static event Action? LanguageChanged;

    public static GameLanguage Language => _language ??= Load();

    /// <summary>Stores the player's choice and, when it differs from the shown language, switches every text.</summary>
    public static void SetLanguage(GameLanguage language)
    {
        Storage.Language.Value = GameLanguages.Code(language);
        if (Language == language) return;
        _language = language;
        LanguageChanged?.Invoke();
    }

    public static string Get(GameText text) => text.In(Language);

    /// <summary>The text in the current language with <paramref name="args"/> in its placeholders.</summary>
    public static string Format(GameText text, params object?[] args) => text.Format(Language, args);

    /// <summary>Shows <paramref name="text"/> on <paramref name="label"/> now and again whenever the language changes.</summary>
    public static void Show(this Text label, GameText text, params object?[] args)
    {
        var localized = label.GetComponent<LocalizedText>() ?? label.SceneObject.AddComponent<LocalizedText>();
        localized.Show(text, args);
    }

    private static GameLanguage Load()
    {
        var system = GameLanguages.FromLocale(GamePlatform.SystemLocale);
        var code = Storage.Language.Value;
        if (code.Length == 0) return system;
        if (GameLanguages.FromCode(code) is { } stored) return stored;
        Logs.I($"The stored language '{code}' is not one the game has; showing the system's ({GameLanguages.Code(system)})");
        return system;
    }
}
