namespace MergeArena.Game.Tests.Harness;

/// <summary>
/// The harnesses run short in every test run and long on request:
/// <c>MERGEARENA_HARNESS=full dotnet test -c Release --filter "FullyQualifiedName~Harness"</c>.
/// </summary>
internal static class HarnessScale
{
    public static bool Full => Environment.GetEnvironmentVariable("MERGEARENA_HARNESS") == "full";

    public static int Pick(int quick, int full) => Full ? full : quick;
}
