namespace MergeArena.Game;

/// <summary>
/// The developers' tool for skin preview pictures: in a developer or editor run, key B saves the
/// frame as "ss0.png", "ss1.png", … in the data folder. Numbers already taken there are skipped, so
/// a new run never writes over the pictures of an earlier one.
/// </summary>
public sealed class ScreenCaptureSkinPreview : Component
{
    private int _counter;

    protected override void Update()
    {
        if (!DeveloperKeys.Pressed(Key.B)) return;
        if (GamePlatform.DataFolder is not { } folder)
        {
            Logs.W("No data folder to save the screenshot in.");
            return;
        }

        string path;
        do path = Path.Combine(folder, "ss" + _counter++ + ".png");
        while (File.Exists(path));
        ScreenCapture.CaptureScreenshot(path);
        Logs.I("Screenshot asked for: " + path);
    }
}
