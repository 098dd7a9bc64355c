using System.Globalization;

namespace MergeArena.Game;

/// <summary>
/// One text a player sees, in every language of the game: a row of the table in
/// <see cref="GameTexts"/>. Screens show it through <see cref="Texts"/>, never its columns directly.
/// </summary>
public sealed class GameText
{
    public GameText(string english, string chinese)
    {
        English = english;
        Chinese = chinese;
    }

    /// <summary>No text at all (a unit without a surname).</summary>
    public static readonly GameText Empty = new("", "");

    public string English { get; }

    public string Chinese { get; }

    public bool IsEmpty => English.Length == 0 && Chinese.Length == 0;

    public string In(GameLanguage language) => language == GameLanguage.Chinese ? Chinese : English;

    /// <summary>The text in <paramref name="language"/> with <paramref name="args"/> in its placeholders, numbers written the invariant way.</summary>
    public string Format(GameLanguage language, params object?[] args) =>
        args.Length == 0 ? In(language) : string.Format(CultureInfo.InvariantCulture, In(language), args);

    public override string ToString() => English;
}
