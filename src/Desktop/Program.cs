namespace MergeArena.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Merge Arena: the desktop window is not built yet.");
        return 0;
    }
}
