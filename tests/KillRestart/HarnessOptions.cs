/*
 * Turns the command line into the harness's settings, taking each from the argument after its name
 * or from a default.
 */
namespace MergeArena.KillRestart;

internal sealed record HarnessOptions(int Kills, int Seed, string Program, string DataDir)
{
    public static HarnessOptions Parse(string[] args)
    {
        // A name that is missing or stands last gives null, so the default applies.
        string? Value(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var program = Value("--program") ?? Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../../../src/Desktop/bin/Release/net10.0/MergeArena.dll"));
        // Checked first, so a missing program leaves no temporary folder behind.
        if (!File.Exists(program)) throw new FileNotFoundException($"No built program at {program}: build in Release first, or give --program.");
        return new HarnessOptions(
            int.Parse(Value("--kills") ?? "100"),
            int.Parse(Value("--seed") ?? "1"),
            program,
            Value("--data-dir") ?? Directory.CreateTempSubdirectory("mergearena-kill-restart-").FullName);
    }
}
