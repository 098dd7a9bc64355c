/*
 * Checks how command-line text becomes DesktopOptions. The Parse helper builds the real command
 * with a handler that only captures the options, so no game starts, and it returns null when the
 * command line is refused. The tests then compare the captured options, or their absence, with
 * what the arguments should give.
 */
namespace MergeArena.Desktop.Tests;

public class CommandLineTests
{
    private static DesktopOptions? Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        var exit = CommandLine.Build(o =>
        {
            seen = o;
            return 0;
        }).Parse(args).Invoke(new System.CommandLine.InvocationConfiguration { Output = TextWriter.Null, Error = TextWriter.Null });
        // The handler itself returns 0, so a refused argument shows as another exit code and
        // becomes null here.
        return exit == 0 ? seen : null;
    }

    [Fact]
    public void Every_option_reaches_the_run()
    {
        var o = Parse("--data-dir", "/tmp/x", "--window", "720x1280", "--fullscreen", "--dev", "--editor", "--level", "12", "--platform", "ios",
            "--seed", "7", "--autoplay", "--frames", "30", "--screenshot", "a/b.png");

        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/x", Window = (720, 1280), FullScreen = true, Developer = true, Editor = true, Level = 12,
            Phone = EmulatedPhone.Ios, Seed = 7, Autoplay = true, Frames = 30, ScreenshotPath = "a/b.png",
        }, o);
    }

    [Fact]
    public void With_no_options_no_window_size_is_asked_on_this_machine()
    {
        Assert.Equal(new DesktopOptions(), Parse());
    }

    [Theory]
    [InlineData("540x960", true)]
    [InlineData("1080X1920", true)]
    [InlineData("540x", false)]
    [InlineData("-5x960", false)]
    [InlineData("63x960", false)]
    [InlineData("540x960x2", false)]
    public void Window_sizes_are_W_x_H(string text, bool valid)
    {
        Assert.Equal(valid, WindowSize.TryParse(text, out _, out _));
        // The same text goes through the option as well, so the parser and the command line must
        // agree: 1080X1920 passes both, 63x960 neither.
        Assert.Equal(valid, Parse("--window", text) is not null);
    }

    [Theory]
    [InlineData(new[] { "--level", "3" }, null)]
    [InlineData(new[] { "--level", "3", "--dev" }, 3)]
    [InlineData(new[] { "--editor", "--level", "40" }, 40)]
    [InlineData(new[] { "--dev", "--level", "0" }, null)]
    public void A_forced_level_needs_a_developer_run_and_a_level_number(string[] args, int? level)
    {
        var o = Parse(args);
        Assert.Equal(level, o?.Level);
        // A null level alone is ambiguous, as both refused arguments and accepted options without
        // a level give it; this tells them apart.
        Assert.Equal(level is not null, o is not null);
    }
}
