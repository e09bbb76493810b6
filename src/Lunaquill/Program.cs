namespace Lunaquill;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Lunaquill");
        return 0;
    }
}
