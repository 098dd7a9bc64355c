/*
 * Parses the arguments with the balance command and returns its exit code.
 */
using MergeArena.Balance;

return BalanceCommand.Build().Parse(args).Invoke();
