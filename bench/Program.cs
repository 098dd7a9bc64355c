/*
 * Counts draw calls when given only that switch, otherwise passes the arguments to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using MergeArena.Bench;

if (args.Length == 1 && args[0] == BattleDrawCalls.Argument) return BattleDrawCalls.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
