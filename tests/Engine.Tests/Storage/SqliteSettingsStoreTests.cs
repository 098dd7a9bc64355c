/*
 * Checks the SQLite store on a healthy file: what survives closing and reopening, what a wipe
 * removes, when the host commits, and who may read the files. Most checks go through a second
 * store on the same folder, because the first would answer from its own memory. Each test has its
 * own StoreFolder, which deletes the files at the end.
 */
namespace MergeArena.Engine.Tests.Storage;

public sealed class SqliteSettingsStoreTests
{
    [Fact]
    public void Values_of_each_kind_come_back_after_reopening_and_keep_the_kind_they_were_written_as()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("levelTotal", 5);
            store.SetInt("low", int.MinValue);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("nan", float.NaN);
            store.SetString("money", "12345678901234");
            store.SetString("zeros", "007");
            store.SetString("empty", "");
            store.SetString("chinese", "金币不足!");
            store.SetString("was-int", "now text");
            // The last write decides both value and kind: was-int ends as the int 3, so reading it
            // as a string later yields the default.
            store.SetInt("was-int", 3);
            // Keys differing only in case must stay two entries, 3 and -3.
            store.SetInt("Keys", 3);
            store.SetInt("keys", -3);
            store.Commit();
            store.SetInt("last", 9); // left to Dispose
        }

        using var reopened = folder.Open();
        Assert.True(reopened.IsDurable);
        Assert.Equal(5, reopened.GetInt("levelTotal"));
        Assert.Equal(int.MinValue, reopened.GetInt("low"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal("12345678901234", reopened.GetString("money"));
        Assert.Equal("007", reopened.GetString("zeros"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal("金币不足!", reopened.GetString("chinese"));
        Assert.Equal(3, reopened.GetInt("was-int"));
        Assert.Equal(9, reopened.GetInt("last"));

        // Another kind's read, or an absent key, yields the default.
        Assert.Equal(-1, reopened.GetInt("money", -1));
        Assert.Equal(2.5f, reopened.GetFloat("levelTotal", 2.5f));
        Assert.Equal("x", reopened.GetString("was-int", "x"));
        Assert.Equal(1, reopened.GetInt("absent", 1));
        Assert.Equal("", reopened.GetString("absent"));
        Assert.True(reopened.HasKey("empty"));
        Assert.False(reopened.HasKey("absent"));
        Assert.Equal(3, reopened.GetInt("Keys"));
        Assert.Equal(-3, reopened.GetInt("keys"));
    }

    [Fact]
    public void Delete_all_wipes_the_file_and_writes_after_it_in_the_same_frame_survive()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open())
        {
            store.SetInt("a", 1);
            store.SetString("b", "two");
            store.Commit();

            store.SetInt("c", 3);
            // The order matters: c is set before the wipe and must vanish with the committed a and
            // b, while the later 'after' must survive the same commit.
            store.DeleteAll();
            Assert.False(store.HasKey("a"));
            store.SetInt("after", 4);
            store.Commit();
        }

        using var reopened = folder.Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.False(reopened.HasKey("c"));
        Assert.Equal(4, reopened.GetInt("after"));
    }

    [Fact]
    public void The_host_commits_the_frames_writes()
    {
        using var folder = new StoreFolder();
        var store = folder.Open();
        using (var host = new GameHost(new HostOptions { Store = store }))
        {
            store.SetInt("money-frame", 1);
            // The test never calls Commit itself, so the value can reach the disk only through
            // this step.
            host.Step();
            // Opened beside the live one, as after a crash: only what is on disk counts.
            using var beside = folder.Open();
            Assert.Equal(1, beside.GetInt("money-frame"));
        }

        store.Dispose();
        // SQLite removes the -wal when the last connection closes, so the store opened beside must
        // be gone by now too.
        Assert.False(File.Exists(folder.DbPath + "-wal"));
    }

    [Fact]
    public void The_file_and_its_companions_are_readable_by_their_owner_only()
    {
        // Unix file modes do not exist on Windows, and GetUnixFileMode throws there.
        if (OperatingSystem.IsWindows()) return;
        using var folder = new StoreFolder();
        using var store = folder.Open();
        store.SetInt("k", 1);
        store.Commit();

        // The store is still open here, because closing it would remove the two companions.
        foreach (var path in new[] { folder.DbPath, folder.DbPath + "-wal", folder.DbPath + "-shm" })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }
}
