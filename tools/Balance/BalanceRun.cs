namespace MergeArena.Balance;

internal static class BalanceRun
{
    public static int Run(RunSettings settings) => 0;
}
