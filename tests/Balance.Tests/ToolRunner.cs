using System.Diagnostics;

namespace MergeArena.Balance.Tests;

/// <summary>Runs the built tool (beside the tests) with dotnet, to its end, and collects what it printed.</summary>
internal static class ToolRunner
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(params string[] args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MergeArena.Balance.dll"));
        foreach (var arg in args) info.ArgumentList.Add(arg);
        // Plain text: the progress bars would fill the output with terminal codes.
        info.Environment["NO_COLOR"] = "1";
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
