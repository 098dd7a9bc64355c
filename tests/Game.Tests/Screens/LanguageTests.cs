/*
 * Checks the game's two languages, English and Chinese, first in the text table and then on the
 * running main screen. The table test walks the fields of GameTexts by reflection, so a new text
 * is covered without being listed here. The scene tests set a stored choice or a system locale
 * before the start and read labels back. The switch test notes every visible label, changes the
 * language and compares label by label, then starts a second scene on the same store to see that
 * the choice was kept.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using MergeArena.Engine;
using MergeArena.Game.Tests.LevelCycle;

namespace MergeArena.Game.Tests.Screens;

public sealed class LanguageTests
{
    /// <summary>Rows whose text is the same in both languages on purpose.</summary>
    private static readonly string[] SameInBothLanguages = { nameof(GameTexts.EnglishName) };

    /// <summary>
    /// Yields one row per public static field, and one per element for arrays, named like
    /// "Field[0]". A field of another type throws, so it cannot slip past the checks unseen.
    /// </summary>
    private static IEnumerable<(string Name, GameText Text)> Rows() =>
        typeof(GameTexts).GetFields(BindingFlags.Public | BindingFlags.Static).SelectMany(field => field.GetValue(null) switch
        {
            GameText text => new[] { (field.Name, text) },
            GameText[] texts => texts.Select((text, i) => ($"{field.Name}[{i}]", text)),
            var other => throw new InvalidOperationException($"{field.Name} is a {other?.GetType().Name}, not a text"),
        });

    /// <summary>
    /// Reduces a text to its sorted set of distinct placeholders, since word order may differ
    /// between languages: "{1} of {0}, {0}" gives {0} and {1}. A placeholder with a format, such as
    /// {0:N0}, is not matched.
    /// </summary>
    private static string[] Placeholders(string text) =>
        Regex.Matches(text, @"\{\d+\}").Select(m => m.Value).Distinct().Order().ToArray();

    [Fact]
    public void Every_text_is_written_in_both_languages_with_the_same_placeholders()
    {
        foreach (var (name, text) in Rows())
        {
            Assert.False(string.IsNullOrWhiteSpace(text.English), $"{name} has no English");
            Assert.False(string.IsNullOrWhiteSpace(text.Chinese), $"{name} has no Chinese");
            Assert.True(Placeholders(text.English).SequenceEqual(Placeholders(text.Chinese)), $"{name}: the placeholders differ");
            // One character from U+3000 upwards is enough to count as translated; Chinese
            // ideographs lie above that point, Latin letters and digits below it.
            if (!SameInBothLanguages.Contains(name))
                Assert.True(text.Chinese.Any(c => c >= 0x3000), $"{name}: the Chinese column is not translated ('{text.Chinese}')");
        }
    }

    /// <summary>
    /// A null choice means nothing is stored, so the locale decides. Region, script and encoding
    /// after "zh" do not matter, "zu_ZA" must not pass for Chinese on its first letter, and an
    /// empty locale gives English. The stored "fr" is not a language of the game, so the locale
    /// decides there too.
    /// </summary>
    [Theory]
    [InlineData(null, "zh_CN.UTF-8", "关 1")]
    [InlineData(null, "zh-Hant-TW", "关 1")]
    [InlineData(null, "zh", "关 1")]
    [InlineData(null, "en_US.UTF-8", "Level 1")]
    [InlineData(null, "zu_ZA", "Level 1")]
    [InlineData(null, "", "Level 1")]
    [InlineData("en", "zh_CN", "Level 1")]
    [InlineData("zh", "en_GB", "关 1")]
    [InlineData("fr", "zh_TW", "关 1")]
    public void The_game_speaks_the_stored_choice_else_the_system_language(string? stored, string locale, string caption)
    {
        var store = new InMemorySettingsStore();
        // With null the key stays absent, as on a first start.
        if (stored is not null) store.SetString(Storage.Language.propertyName, stored);
        using var scene = MainSceneFixture.Start(store, before: () => GamePlatform.SystemLocale = locale);

        Assert.Equal(caption, scene.Game.Find("LevelCaption").GetComponent<Text>()!.Value);
        // The log must name the unknown choice 'fr' and must not do so in the other cases.
        Assert.Equal(stored == "fr", scene.Game.LogLines.Any(l => l.Contains("'fr'")));
    }

    [Fact]
    public void The_language_switch_changes_every_visible_text_of_the_main_screen_and_the_dialog_at_once_and_is_kept()
    {
        var store = SettingsDialogTests.PastTutorial();
        using (var scene = MainSceneFixture.Start(store))
        {
            var dialog = SettingsDialogTests.OpenSettings(scene);
            // Taken with the dialog open, so labels of both are included. The keys are the live
            // labels and the values their text before the switch, so reading the keys later gives
            // the new text.
            var english = VisibleTexts();
            // Without these two checks the loop below could pass on an empty or incomplete
            // snapshot.
            Assert.Contains(english, t => t.Value == "BATTLE");
            Assert.Contains(english, t => t.Value == "Privacy policy");

            scene.Game.Click("ChineseButton");
            foreach (var (label, before) in english) AssertSwitched(label, before);
            Assert.Contains(english.Keys, t => t.Value == "战斗");
            Assert.Contains(english.Keys, t => t.Value == "隐私政策");
            Assert.Equal(Brimel.Constants.Const.Colors.settings_icon_active, dialog.chineseButton!.Color);

            // A label hidden during the switch shows the new language when it comes back.
            scene.Game.Find("TutorialHandBG").SetActive(true);
            var hint = scene.Game.Find("Hint");
            hint.SetActive(true);
            Assert.Equal("点击!", hint.GetComponent<Text>()!.Value);
        }

        // The first scene is disposed by now, so the Chinese caption can come only from what the
        // store kept.
        using var restarted = MainSceneFixture.Start(store);
        Assert.Equal("关 2", restarted.Game.Find("LevelCaption").GetComponent<Text>()!.Value);
    }

    /// <summary>A text with words comes from the table and now reads in Chinese; numbers stay as they were.</summary>
    private static void AssertSwitched(Text label, string before)
    {
        // Decides by letters: "1,000" has none and must stay the same, while "Level 2" has some
        // and must come from the table.
        if (!before.Any(char.IsLetter))
        {
            Assert.Equal(before, label.Value);
            return;
        }

        // A label without the component and one whose component shows no row both give null, so
        // text written past the table fails here.
        var row = label.GetComponent<LocalizedText>()?.Shown;
        Assert.True(row is not null, $"'{before}' on {label.SceneObject.Name} is not a text of the table");
        // A row with equal columns has nothing to switch and is let through.
        if (row!.English != row.Chinese) Assert.True(label.Value.Any(c => c >= 0x3000), $"'{before}' on {label.SceneObject.Name} reads '{label.Value}'");
    }

    /// <summary>
    /// Leaves out empty, inactive and fully transparent labels, which a player cannot see.
    /// </summary>
    private static Dictionary<Text, string> VisibleTexts() =>
        SceneManager.FindObjectsOfType<Text>()
            .Where(t => t.Value.Length > 0 && t.IsActiveAndEnabled && Alpha(t) > 0)
            .ToDictionary(t => t, t => t.Value);

    /// <summary>
    /// Multiplies the label's own alpha by that of each canvas group up to the root: 1 under groups
    /// of 0.5 and 0 gives 0, so a label in a faded-out panel counts as invisible.
    /// </summary>
    private static float Alpha(Text text)
    {
        var alpha = text.Color.A;
        for (var node = text.Transform; node is not null; node = node.Parent)
            if (node.SceneObject.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        return alpha;
    }
}
