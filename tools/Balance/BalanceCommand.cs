/*
 * Builds the root command, whose action turns the parsed options into a RunSettings and hands it
 * to one of two runners. A value for the worker option sends that seed and the settings to
 * WorkerProtocol.Serve; without one, BalanceRun.Run takes the settings. Whatever the chosen runner
 * returns becomes the result of the action. The numeric options share one parser, and an option
 * left out reads as null, which the action replaces with the RunSettings default.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace MergeArena.Balance;

/// <summary>
/// The tool's command line. A plain run plays the seeds in worker processes of its own and writes the
/// report; <c>--worker</c> is such a process: it plays one seed and prints each level on a line.
/// </summary>
internal static class BalanceCommand
{
    public static RootCommand Build()
    {
        var levels = Number("--levels", "Play levels 1 to N (default 200).", 1, RunSettings.MaxLevels);
        var seeds = Number("--seeds", "How many seeds to play (default 5).", 1, RunSettings.MaxSeeds);
        // The upper bound leaves room for MaxSeeds further numbers, so counting up from the first
        // seed cannot overflow an int.
        var firstSeed = Number("--first-seed", "The first seed; the others follow it (default 1).", 0, int.MaxValue - RunSettings.MaxSeeds);
        var maxAttempts = Number("--max-attempts", "Stop a seed at a level lost this many times (default 10).", 1, 1000);
        // This default is read from RunSettings, while the other descriptions spell theirs out and
        // must be kept in step by hand.
        var parallel = Number("--parallel", $"Seeds played at once, one process each (default {new RunSettings().Parallel}).", 1, Environment.ProcessorCount);
        var boosters = new Option<bool>("--boosters") { Description = "The bot takes the battle screen's boosters and spins the wheel." };
        var output = new Option<string>("--out") { Description = "Folder of the report (created if missing; default ./balance).", HelpName = "DIR" };
        // An absent option gives null and passes; only a value that was given but is empty or
        // blank is refused.
        output.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<string?>() is { } text && string.IsNullOrWhiteSpace(text)) result.AddError("--out takes the path of a folder; got an empty one.");
        });
        // Nullable, so that seed 0 can be told from no worker at all.
        var worker = new Option<int?>("--worker") { Description = "Internal: play this one seed and print its levels.", Hidden = true };

        var root = new RootCommand("Plays the game with the bot, headless, and reports the difficulty curve.")
        {
            levels, seeds, firstSeed, maxAttempts, parallel, boosters, output, worker,
        };
        root.SetAction(parse =>
        {
            var defaults = new RunSettings();
            var settings = new RunSettings
            {
                Levels = parse.GetValue(levels) ?? defaults.Levels,
                Seeds = parse.GetValue(seeds) ?? defaults.Seeds,
                FirstSeed = parse.GetValue(firstSeed) ?? defaults.FirstSeed,
                MaxAttempts = parse.GetValue(maxAttempts) ?? defaults.MaxAttempts,
                Parallel = parse.GetValue(parallel) ?? defaults.Parallel,
                Boosters = parse.GetValue(boosters),
                OutputFolder = parse.GetValue(output) ?? defaults.OutputFolder,
            };
            return parse.GetValue(worker) is { } seed ? WorkerProtocol.Serve(seed, settings) : BalanceRun.Run(settings);
        });
        return root;
    }

    // Parsed here rather than by the option itself, so a word or a number out of range gets a sentence, not a stack trace.
    private static Option<int?> Number(string name, string description, int min, int max) => new(name)
    {
        Description = description,
        HelpName = "N",
        CustomParser = result =>
        {
            // Anything but a single token becomes empty text, which fails to parse and so ends in
            // the same error. For --seeds, "0" parses but is below the minimum of 1, and "1,000"
            // does not parse because only a leading sign is allowed.
            var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max) return n;
            result.AddError($"{name} takes a whole number from {min} to {max}; got '{text}'.");
            return null;
        },
    };
}
