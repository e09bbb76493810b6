namespace Lunaquill.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args is ["store", .. var options])
        {
            BenchmarkDotNet.Running.BenchmarkRunner.Run<StoreBenchmarks>(args: options);
            return 0;
        }
        Console.WriteLine("usage: dotnet run -c Release --project bench -- <frames|store|art|gallery>");
        return 0;
    }
}
