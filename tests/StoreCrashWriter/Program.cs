using MergeArena.Engine;

// The victim of the store's crash test: writes numbered keys into the store in the given folder,
// three to a frame as the game would, and prints each number once its frame has been committed.
// It runs until it is killed.
using var store = new SqliteSettingsStore(args[0]);
for (var frame = 0; ; frame++)
{
    var first = frame * 3;
    for (var n = first; n < first + 3; n++) store.SetInt("n" + n, n);
    store.Commit();
    for (var n = first; n < first + 3; n++) Console.Out.WriteLine(n);
}
