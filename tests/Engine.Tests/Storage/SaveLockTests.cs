/*
 * Checks that a save has one user at a time, first through SaveLock itself and then through a lock
 * held inside SQLite.
 */
using Microsoft.Data.Sqlite;

namespace MergeArena.Engine.Tests.Storage;

public sealed class SaveLockTests
{
    [Fact]
    public void One_save_takes_one_lock_at_a_time_and_it_is_free_again_once_let_go()
    {
        using var folder = new StoreFolder();

        var first = SaveLock.TryTake(folder.Path);
        Assert.NotNull(first);
        // A second attempt returns null at once instead of throwing, even within the same process.
        Assert.Null(SaveLock.TryTake(folder.Path));
        first.Dispose();
        using var again = SaveLock.TryTake(folder.Path);
        Assert.NotNull(again);
        Assert.Empty(folder.Log);
    }

    [Fact]
    public void A_save_another_program_holds_locked_is_reported_after_a_short_wait_not_played_empty()
    {
        using var folder = new StoreFolder();
        using (var store = folder.Open()) store.SetInt("levelTotal", 7);
        using var holder = new SqliteConnection($"Data Source={folder.DbPath};Pooling=False");
        holder.Open();
        using (var command = holder.CreateCommand())
        {
            // The transaction is left open on purpose: the lock lasts until holder is disposed,
            // which happens after blocked has closed.
            command.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE settings SET value = 8 WHERE key = 'levelTotal';";
            command.ExecuteNonQuery();
        }

        using var blocked = folder.Open();

        Assert.Equal(SaveProblem.InUse, blocked.Problem);
        Assert.Contains("another program holds its lock", Assert.Single(folder.Log));
        Assert.Empty(folder.DamagedFiles());
    }
}
