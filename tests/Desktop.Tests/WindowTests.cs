using Raylib_cs;

namespace MergeArena.Desktop.Tests;

public class WindowTests
{
    [Fact]
    public void The_program_draws_120_frames_saves_a_picture_of_them_and_exits_cleanly()
    {
        using var folder = new TempFolder();
        // A folder that does not exist yet: the picture can go anywhere.
        var shot = Path.Combine(folder.Path, "pictures", "shot.png");
        var data = Path.Combine(folder.Path, "data");

        var result = ProgramRunner.RunWithDisplay("--frames", "120", "--screenshot", shot, "--data-dir", data);

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        Assert.True(File.Exists(Path.Combine(data, "game.log")), "no log in the data folder");
        var (width, height, colours) = ReadPicture(shot);
        Assert.Equal((540, 960), (width, height));
        Assert.True(colours > 500, $"the picture has only {colours} distinct colours");
    }

    [Fact]
    public void Without_a_display_the_program_says_so_and_fails()
    {
        using var folder = new TempFolder();

        var result = ProgramRunner.RunWithoutDisplay("--frames", "1", "--data-dir", folder.Path);

        Assert.NotEqual(0, result.ExitCode);
        Assert.Contains("needs a graphical display", result.Errors);
    }

    [Theory]
    [InlineData("--window", "12x34")]
    [InlineData("--window", "wide")]
    [InlineData("--platform", "tv")]
    [InlineData("--frames", "0")]
    public void A_bad_option_is_refused_before_any_window_opens(string option, string value)
    {
        var result = ProgramRunner.RunWithoutDisplay(option, value);

        Assert.NotEqual(0, result.ExitCode);
        Assert.DoesNotContain("needs a graphical display", result.Errors);
    }

    private static unsafe (int Width, int Height, int Colours) ReadPicture(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var pixels = Raylib.LoadImageColors(image);
            var distinct = new HashSet<int>();
            for (var i = 0; i < image.Width * image.Height; i++)
            {
                var c = pixels[i];
                distinct.Add(c.R << 16 | c.G << 8 | c.B);
            }

            Raylib.UnloadImageColors(pixels);
            return (image.Width, image.Height, distinct.Count);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
