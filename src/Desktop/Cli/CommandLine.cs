/*
 * Declares the options of the desktop program and turns a parsed line into one DesktopOptions
 * record. Each option carries its own check, the root command adds the rules that span two
 * options, and the action at the end reads the values and hands the record to the caller's
 * callback. The local option variables are also the keys by which values are read back, so an
 * option must be declared, listed in the root command and copied in the action to have an effect.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace MergeArena.Desktop;

/// <summary>The program's options. Parsing is separate from running, so tests can read what a line means.</summary>
internal static class CommandLine
{
    /// <summary>
    /// Nothing runs here: the callback is kept in the root command's action and called when a
    /// parsed line is invoked, and its return value becomes the exit code.
    /// </summary>
    public static RootCommand Build(Func<DesktopOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Folder of the save data and logs (created if missing); default: the system's user data folder." };
        // An empty path would quietly fall back to the user data folder: the player's real save.
        RefuseEmpty(dataDir, "--data-dir takes the path of a folder; got an empty one.");
        var window = new Option<string?>("--window") { Description = "Window size in pixels, WxH (default: as the window was left, else 540x960).", HelpName = "WxH" };
        // This check only reports a bad size and throws the parsed sides away; the action parses
        // the same text again to get them. An option left out gives null and passes.
        window.Validators.Add(result =>
        {
            var text = result.GetValueOrDefault<string?>();
            if (text is not null && !WindowSize.TryParse(text, out _, out _))
                result.AddError($"--window takes WxH with both sides from {WindowSize.Min} to {WindowSize.Max}, like 540x960; got '{text}'.");
        });
        var fullScreen = new Option<bool>("--fullscreen") { Description = "Start full screen (F11 or Alt+Enter switches)." };
        var dev = new Option<bool>("--dev") { Description = "Developer mode: the developer panel, the testers' keys and extra money." };
        var editor = new Option<bool>("--editor") { Description = "The development set-up: the testers' keys, debug logging, a short offline-earnings wait, regenerated enemy armies." };
        var level = new Option<int?>("--level") { Description = "Start at level N (with --dev or --editor).", HelpName = "N" };
        level.Validators.Add(result =>
        {
            // The pattern does not match null, so a missing --level passes; 0 and -3 are refused,
            // 1 is accepted.
            if (result.GetValueOrDefault<int?>() is < 1) result.AddError("--level takes a level number of at least 1.");
        });
        var platform = new Option<string?>("--platform") { Description = "Emulate a phone: touch input instead of a mouse.", HelpName = "android|ios" };
        // The action's switch turns these two words into EmulatedPhone values and anything else
        // into null, so a word added here needs a case there too.
        platform.AcceptOnlyFromAmong("android", "ios");
        var ads = new Option<string?>("--ads") { Description = "The ad network: none (the desktop's default) or simulated (the default with --platform).", HelpName = "none|simulated" };
        ads.AcceptOnlyFromAmong(Game.AdNetworks.None, Game.AdNetworks.Simulated);
        // With int.MinValue as the lower bound a negative seed such as -5 is accepted as well.
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed of the gameplay random draws.", HelpName = "N",
            CustomParser = result => WholeNumber(result, "--seed", int.MinValue),
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "The bot plays a new game, kept in memory (the save is left alone); with --seed it plays the same game again." };
        var frames = new Option<int?>("--frames")
        {
            Description = "Run N frames, then exit.", HelpName = "N",
            CustomParser = result => WholeNumber(result, "--frames", 1),
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Save a PNG picture of the window to FILE after the last frame, or when the window closes.", HelpName = "FILE" };
        screenshot.Validators.Add(result =>
        {
            // Problem returns null for a usable path, so an error is added only when a path was
            // given and has something wrong with it.
            if (result.GetValueOrDefault<string?>() is { } path && ScreenshotFile.Problem(path) is { } problem) result.AddError(problem);
        });

        var monkey = new Option<int?>("--monkey")
        {
            Description = "Play with random taps, drags and keys from seed N instead of the mouse and keyboard (for soak tests).", HelpName = "N",
            CustomParser = result => WholeNumber(result, "--monkey", int.MinValue),
        };
        var exportSave = new Option<string?>("--export-save") { Description = "Write a copy of the save to FILE and exit.", HelpName = "FILE" };
        var importSave = new Option<string?>("--import-save") { Description = "Check FILE, keep the current save as a backup, put FILE in its place and exit.", HelpName = "FILE" };
        RefuseEmpty(exportSave, "--export-save takes the name of a file to write; got an empty one.");
        RefuseEmpty(importSave, "--import-save takes the name of a save file; got an empty one.");

        var root = new RootCommand("Merge Arena: merge units, win battles.")
        {
            dataDir, window, fullScreen, dev, editor, level, platform, ads, seed, autoplay, frames, screenshot, monkey, exportSave, importSave,
        };
        // Rules between options belong to the root, where the values can be read together.
        // "--level 5" alone is refused, while "--level 5 --editor" passes.
        root.Validators.Add(result =>
        {
            if (result.GetValue(level) is not null && !result.GetValue(dev) && !result.GetValue(editor))
                result.AddError("--level works only in a developer run: add --dev or --editor.");
            if (result.GetValue(exportSave) is not null && result.GetValue(importSave) is not null)
                result.AddError("--export-save and --import-save are two runs: give one of them.");
        });
        // A line with parse errors gets its errors printed instead of this action, so the values
        // read here have passed the checks above.
        root.SetAction(parse =>
        {
            (int, int)? asked = parse.GetValue(window) is { } size && WindowSize.TryParse(size, out var width, out var height) ? (width, height) : null;
            // Options left out arrive as null or false, which DesktopOptions reads as "use the
            // default". For "800x600" the window becomes (800, 600).
            return run(new DesktopOptions
            {
                DataDir = parse.GetValue(dataDir),
                Window = asked,
                FullScreen = parse.GetValue(fullScreen),
                Developer = parse.GetValue(dev),
                Editor = parse.GetValue(editor),
                Level = parse.GetValue(level),
                Phone = parse.GetValue(platform) switch
                {
                    "android" => EmulatedPhone.Android,
                    "ios" => EmulatedPhone.Ios,
                    _ => null,
                },
                Ads = parse.GetValue(ads),
                Seed = parse.GetValue(seed),
                Autoplay = parse.GetValue(autoplay),
                Frames = parse.GetValue(frames),
                ScreenshotPath = parse.GetValue(screenshot),
                Monkey = parse.GetValue(monkey),
                ExportSavePath = parse.GetValue(exportSave),
                ImportSavePath = parse.GetValue(importSave),
            });
        });
        return root;
    }

    /// <summary>
    /// A missing option is null and passes; only a value that was given but is empty or just spaces
    /// gets the message.
    /// </summary>
    private static void RefuseEmpty(Option<string?> option, string message) =>
        option.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } text && string.IsNullOrWhiteSpace(text)) result.AddError(message);
        });

    // Parsed here rather than by the option itself, so a word or a number too large gets a sentence, not a stack trace.
    private static int? WholeNumber(ArgumentResult result, string option, int min)
    {
        // Anything but exactly one token becomes an empty text, which fails to parse and ends in
        // the same error.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // Only digits with an optional leading sign pass, whatever the system's language: "1,000"
        // and "5.0" are refused. For --frames, "0" parses but falls below the minimum of 1.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min) return n;
        result.AddError($"{option} takes a whole number from {min} to {int.MaxValue}; got '{text}'.");
        // This null would look like an option left out, but the error just added keeps the action
        // from running with it.
        return null;
    }
}
