using MergeArena.Engine;

namespace MergeArena.Desktop;

/// <summary>--export-save and --import-save: the save out of the data folder and back in, with no window, one sentence each way.</summary>
internal static class SaveCommands
{
    public static bool Asked(DesktopOptions options) => options.ExportSavePath is not null || options.ImportSavePath is not null;

    public static int Run(DesktopOptions options, string folder)
    {
        if (options.ExportSavePath is { } export)
        {
            if (SaveTransfer.Export(folder, export) is { } why)
            {
                Console.Error.WriteLine($"The save was not exported: {why}.");
                return DesktopRun.ExitFailed;
            }

            Console.Out.WriteLine($"Exported the save in {folder} to {Path.GetFullPath(export)}.");
            return 0;
        }

        // The running game would write over the imported file with what it holds.
        using var saveLock = SaveLock.TryTake(folder);
        if (saveLock is null)
        {
            Console.Error.WriteLine(DesktopRun.AlreadyRunningMessage(folder));
            return DesktopRun.ExitAlreadyRunning;
        }

        var import = options.ImportSavePath!;
        if (SaveTransfer.Import(folder, import, () => DateTime.UtcNow, out var keptAs) is { } refusal)
        {
            Console.Error.WriteLine($"Nothing was imported, the save is as it was: {refusal}.");
            return DesktopRun.ExitFailed;
        }

        Console.Out.WriteLine(keptAs is null
            ? $"Imported {Path.GetFullPath(import)} as the save in {folder}."
            : $"Imported {Path.GetFullPath(import)} as the save in {folder}; the save it replaced is kept as {keptAs}.");
        return 0;
    }
}
