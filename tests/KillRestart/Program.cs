using MergeArena.KillRestart;

// Kill and restart: starts the real program on a scratch data folder, lets its monkey play, and
// kills it (SIGKILL) at random moments, as soon as a backup starts now and then. Before each kill
// the program is frozen and the save read beside it: that is every value it had acknowledged.
// After each kill the save must pass SQLite's integrity check and hold exactly those values, every
// backup must be sound, and the program must come up again.
//
//   xvfb-run -a dotnet run -c Release --project tests/KillRestart -- --kills 100
//
// Options: --kills N (default 100), --seed N, --program PATH (the built MergeArena.dll),
// --data-dir DIR (default: a fresh temporary folder). Exit code 0 when nothing was found.
var options = HarnessOptions.Parse(args);
var report = new KillRestartRun(options).Run();
Console.Out.WriteLine(report);
return report.Findings.Count == 0 ? 0 : 1;
