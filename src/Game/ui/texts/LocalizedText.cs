namespace MergeArena.Game;

/// <summary>
/// Keeps a label showing one text of the table in the current language: set when shown, and again
/// whenever the player switches language while the label is enabled (a hidden label catches up
/// when it shows again). Layouts add it through <c>Ui.Label</c>; code through <see cref="Texts.Show"/>.
/// </summary>
public sealed class LocalizedText : Component
{
    private object?[] _args = Array.Empty<object?>();
    private GameLanguage? _shownIn;

    /// <summary>The text shown; null until one is given.</summary>
    public GameText? Shown { get; private set; }

    public void Show(GameText text, params object?[] args)
    {
        Shown = text;
        _args = args;
        Refresh();
    }

    protected override void OnEnable()
    {
        Texts.LanguageChanged += Refresh;
        if (_shownIn != Texts.Language) Refresh();
    }

    protected override void OnDisable() => Texts.LanguageChanged -= Refresh;

    private void Refresh()
    {
        if (Shown is null || GetComponent<Text>() is not { } label) return;
        label.Value = Texts.Format(Shown, _args);
        _shownIn = Texts.Language;
    }
}
