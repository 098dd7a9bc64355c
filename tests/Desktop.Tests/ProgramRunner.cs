using System.Diagnostics;

namespace MergeArena.Desktop.Tests;

/// <summary>
/// Starts the built program (MergeArena.dll beside the tests) with dotnet, under Xvfb when the
/// machine has no display of its own, and collects what it printed and its exit code. Every run
/// asks for a set number of frames or is refused at once, so the program ends on its own: the test
/// waits for it to exit, however slow the machine.
/// </summary>
internal static class ProgramRunner
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "MergeArena.dll");

    /// <summary>Runs the program in a window: on this machine's display, or on a virtual one.</summary>
    public static Result RunWithDisplay(params string[] args) => RunWithDisplay(new Dictionary<string, string>(), args);

    /// <summary>As above, with some environment variables set for the program.</summary>
    public static Result RunWithDisplay(IReadOnlyDictionary<string, string> environment, params string[] args) =>
        RunCommandWithDisplay(["dotnet", ProgramPath, .. args], environment);

    /// <summary>Runs a command that opens a window (a published build, say), from <paramref name="workingDirectory"/> if given.</summary>
    public static Result RunCommandWithDisplay(string[] command, IReadOnlyDictionary<string, string> environment, string? workingDirectory = null)
    {
        Action<IDictionary<string, string?>> setEnvironment = env =>
        {
            foreach (var (name, value) in environment) env[name] = value;
        };
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                         || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        if (hasDisplay || !OperatingSystem.IsLinux()) return Run(command[0], command[1..], setEnvironment, workingDirectory);
        var xvfb = FindOnPath("xvfb-run")
                   ?? throw new InvalidOperationException("No display and no xvfb-run: install xvfb and xauth to run the window tests.");
        return Run(xvfb, ["-a", "-s", "-screen 0 1280x1024x24", .. command], setEnvironment, workingDirectory);
    }

    /// <summary>Runs the program with no display at all.</summary>
    public static Result RunWithoutDisplay(params string[] args) => RunWithDisplayVariables(null, null, args);

    /// <summary>Runs the program with DISPLAY and WAYLAND_DISPLAY as given (null: unset), and no virtual screen.</summary>
    public static Result RunWithDisplayVariables(string? display, string? wayland, params string[] args) =>
        Run("dotnet", [ProgramPath, .. args], env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
            if (display is not null) env["DISPLAY"] = display;
            if (wayland is not null) env["WAYLAND_DISPLAY"] = wayland;
        });

    /// <summary>Runs the program on a virtual screen that demands authorisation, without handing it any: the display refuses it.</summary>
    public static Result RunOnARefusingDisplay(params string[] args)
    {
        var xvfb = FindOnPath("xvfb-run") ?? throw new InvalidOperationException("No xvfb-run: install xvfb and xauth to run the window tests.");
        return Run(xvfb, ["-a", "env", "XAUTHORITY=/nonexistent", "dotnet", ProgramPath, .. args], _ => { });
    }

    /// <summary>Runs any command to its end.</summary>
    public static Result Run(string file, string[] args, Action<IDictionary<string, string?>> environment, string? workingDirectory = null)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (workingDirectory is not null) info.WorkingDirectory = workingDirectory;
        environment(info.Environment);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        return new Result(process.ExitCode, output.Result, errors.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }

        return null;
    }
}
