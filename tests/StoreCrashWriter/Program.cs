using MergeArena.Engine;

// The victim of the store's crash tests: writes numbered keys into the store in the given folder,
// three to a frame as the game would, and prints each number once its frame has been committed.
// With "backups", its clock runs ten minutes a frame and every frame asks for a backup, so one is
// nearly always being taken when it dies. It runs until it is killed.
var now = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc);
var backups = args.Length > 1 && args[1] == "backups";
using var store = new SqliteSettingsStore(args[0], () => now);
for (var frame = 0; ; frame++)
{
    var first = frame * 3;
    for (var n = first; n < first + 3; n++) store.SetInt("n" + n, n);
    if (backups)
    {
        now += TimeSpan.FromMinutes(10);
        store.BackUpIfDue();
    }

    store.Commit();
    for (var n = first; n < first + 3; n++) Console.Out.WriteLine(n);
}
