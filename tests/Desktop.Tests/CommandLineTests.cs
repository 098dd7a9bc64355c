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
        return exit == 0 ? seen : null;
    }

    [Fact]
    public void Every_option_reaches_the_run()
    {
        var o = Parse("--data-dir", "/tmp/x", "--window", "720x1280", "--fullscreen", "--dev", "--editor", "--platform", "ios",
            "--seed", "7", "--frames", "30", "--screenshot", "a/b.png");

        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/x", Window = (720, 1280), FullScreen = true, Developer = true, Editor = true,
            Phone = EmulatedPhone.Ios, Seed = 7, Frames = 30, ScreenshotPath = "a/b.png",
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
        Assert.Equal(valid, Parse("--window", text) is not null);
    }
}
