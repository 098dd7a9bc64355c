/*
 * Tests where the window opens and how its last state is kept. WindowPlacement.Choose turns a
 * saved state, the command line's wishes and the monitors into a placement, and is checked against
 * a table of situations. WindowStateFile is checked by saving and loading in a temporary folder,
 * and by loading texts it has to reject. Its messages go to a callback, which the tests collect in
 * a list.
 */
namespace MergeArena.Desktop.Tests;

public class WindowStateTests
{
    /// <summary>
    /// Areas are left, top, width and height, so a monitor to the left of the first has a negative
    /// left edge.
    /// </summary>
    private static readonly MonitorArea[] OneMonitor = [new(0, 0, 1920, 1080)];

    // A second monitor to the left of the first, as a laptop beside an external screen.
    private static readonly MonitorArea[] TwoMonitors = [new(0, 0, 1920, 1080), new(-1280, 100, 1280, 1024)];

    /// <summary>
    /// Centring splits the space left over: a 540 by 800 window on 1920 by 1080 goes to (690, 140).
    /// The tall window is cut to 1000 high, 80 less than the monitor, and its width follows: 1080 *
    /// 1000 / 1920 = 562. An asked size of 1080 by 1920 stays whole, and its top is held at 0
    /// instead of going to -420, so that the top edge can be reached.
    /// </summary>
    private static readonly Dictionary<string, (WindowState? Saved, (int, int)? Asked, bool AskedFullScreen, MonitorArea[] Monitors, WindowPlacement Expected)> Placements = new()
    {
        ["first run"] = (null, null, false, OneMonitor, new(540, 960, null, false)),
        ["as left"] = (new(300, 50, 600, 900, false), null, false, OneMonitor, new(600, 900, (300, 50), false)),
        ["left full screen"] = (new(300, 50, 600, 900, true), null, false, OneMonitor, new(600, 900, (300, 50), true)),
        ["asked size wins, windowed"] = (new(300, 50, 600, 900, true), (720, 1000), false, OneMonitor, new(720, 1000, (300, 50), false)),
        ["asked full screen"] = (new(300, 50, 600, 900, false), (720, 1000), true, OneMonitor, new(720, 1000, (300, 50), true)),
        ["on the left monitor"] = (new(-1000, 200, 540, 800, false), null, false, TwoMonitors, new(540, 800, (-1000, 200), false)),
        ["left monitor unplugged"] = (new(-1000, 200, 540, 800, false), null, false, OneMonitor, new(540, 800, (690, 140), false)),
        ["top edge above the monitor"] = (new(300, -500, 540, 960, false), null, false, OneMonitor, new(540, 960, (690, 60), false)),
        ["a sliver at the right edge"] = (new(1900, 50, 540, 960, false), null, false, OneMonitor, new(540, 960, (690, 60), false)),
        // From a tall monitor that is gone: shrunk to the one left, keeping its shape.
        ["too tall for the monitor left"] = (new(-1000, 0, 1080, 1920, false), null, false, OneMonitor, new(562, 1000, (679, 40), false)),
        ["asked size is never shrunk"] = (new(-1000, 0, 540, 960, false), (1080, 1920), false, OneMonitor, new(1080, 1920, (420, 0), false)),
    };

    /// <summary>
    /// Attributes take only constants, so each case passes a key of Placements; a new entry there
    /// is not run until its key is listed here as well.
    /// </summary>
    [Theory]
    [InlineData("first run")]
    [InlineData("as left")]
    [InlineData("left full screen")]
    [InlineData("asked size wins, windowed")]
    [InlineData("asked full screen")]
    [InlineData("on the left monitor")]
    [InlineData("left monitor unplugged")]
    [InlineData("top edge above the monitor")]
    [InlineData("a sliver at the right edge")]
    [InlineData("too tall for the monitor left")]
    [InlineData("asked size is never shrunk")]
    public void The_window_opens_as_left_while_its_top_edge_is_on_a_monitor_else_centred(string situation)
    {
        var (saved, asked, askedFullScreen, monitors, expected) = Placements[situation];

        Assert.Equal(expected, WindowPlacement.Choose(saved, asked, askedFullScreen, monitors));
    }

    [Fact]
    public void The_state_survives_a_save_and_load_in_an_owner_only_file_and_replaces_the_last()
    {
        using var folder = new TempFolder();
        var lines = new List<string>();
        WindowStateFile.Save(folder.Path, new WindowState(10, 20, 640, 900, false), lines.Add);
        // Different in every field from the first save, with a negative position as on a left-hand
        // monitor, so nothing of the old state can go unnoticed.
        WindowStateFile.Save(folder.Path, new WindowState(-300, 40, 700, 1000, true), lines.Add);

        Assert.Equal(new WindowState(-300, 40, 700, 1000, true), WindowStateFile.Load(folder.Path, lines.Add));
        Assert.Empty(lines);
        // One file only: saving must leave no temporary or backup file behind.
        Assert.Equal([WindowStateFile.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder.Path, WindowStateFile.FileName)));
    }

    /// <summary>
    /// In order: empty, not JSON, the wrong kind of JSON, a missing fullScreen, a width too small,
    /// a height too large, then values of the wrong type or outside whole int range. One bad field
    /// rejects the whole file; the good ones are not kept.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 540, \"height\": 960}")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 10, \"height\": 960, \"fullScreen\": false}")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 540, \"height\": 99999, \"fullScreen\": false}")]
    [InlineData("{\"x\": \"1\", \"y\": 2, \"width\": 540, \"height\": 960, \"fullScreen\": false}")]
    [InlineData("{\"x\": 1e12, \"y\": 2, \"width\": 540, \"height\": 960, \"fullScreen\": false}")]
    [InlineData("{\"x\": 1.5, \"y\": 2, \"width\": 540, \"height\": 960, \"fullScreen\": false}")]
    [InlineData("{\"x\": 1, \"y\": 2, \"width\": 540, \"height\": 960, \"fullScreen\": 1}")]
    public void A_damaged_or_implausible_file_opens_the_default_window_with_a_log_line(string text)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, WindowStateFile.FileName), text);
        var lines = new List<string>();

        Assert.Null(WindowStateFile.Load(folder.Path, lines.Add));
        // Single also fails on a second message, so a bad file is reported once and by name.
        Assert.Contains(WindowStateFile.FileName, Assert.Single(lines));
    }
}
