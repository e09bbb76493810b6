namespace Lunaquill.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["frames"]) return FrameBench.Run();
        Console.WriteLine("usage: dotnet run -c Release --project bench -- <frames|store|art|gallery>");
        return 0;
    }
}
