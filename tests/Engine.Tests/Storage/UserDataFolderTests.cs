/*
 * Checks how the data folder is chosen: DefaultFor turns a convention, a variable lookup and a
 * home folder into a path, while Resolve takes a folder given outright and creates it on disk.
 */
namespace MergeArena.Engine.Tests.Storage;

public sealed class UserDataFolderTests
{
    [Theory]
    [InlineData("Xdg", "XDG_DATA_HOME", "/data", "/data/MergeArena")]
    [InlineData("Xdg", "XDG_DATA_HOME", "", "/home/p/.local/share/MergeArena")]
    [InlineData("Xdg", "XDG_DATA_HOME", "relative/data", "/home/p/.local/share/MergeArena")]
    [InlineData("Xdg", "OTHER", "/data", "/home/p/.local/share/MergeArena")]
    [InlineData("MacOS", "XDG_DATA_HOME", "/data", "/home/p/Library/Application Support/MergeArena")]
    [InlineData("Windows", "LOCALAPPDATA", "/users/p/local", "/users/p/local/MergeArena")]
    public void The_default_folder_follows_the_systems_convention(string convention, string variable, string value, string expected)
    {
        // The lookup answers one variable name with the row's value and others with null, so the
        // real environment can't affect the result. An empty or relative value falls back to the
        // home folder.
        var folder = UserDataFolder.DefaultFor(Enum.Parse<DataFolderConvention>(convention), name => name == variable ? value : null, "/home/p");

        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_given_folder_wins_and_is_created_when_missing()
    {
        using var parent = new StoreFolder();
        var given = Path.Combine(parent.Path, "given", "data");

        Assert.Equal(given, UserDataFolder.Resolve(given));
        Assert.True(Directory.Exists(given));
    }
}
