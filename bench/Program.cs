/*
 * Runs the bench named by the first argument and turns its outcome into the exit code. Benches
 * whose Run or Pass returns an int hand that on, and the others give 0 when they finish without
 * throwing. No name, an unknown name or a guarded case with the wrong argument count leaves the
 * switch and ends at the usage line with exit code 1.
 */
namespace Lunaquill.Bench;

internal static class Program
{
    private static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "frames":
                return FrameBench.Run();
            case "store":
                // The bench's own name is cut off, so BenchmarkDotNet parses only its own options.
                BenchmarkDotNet.Running.BenchmarkRunner.Run<StoreBenchmarks>(args: args[1..]);
                return 0;
            case "gallery":
                GalleryBench.Run();
                return 0;
            case "tabs":
                TabsBench.Run();
                return 0;
            case "studio":
                StudioBench.Run();
                return 0;
            case "files":
                FilesBench.Run();
                return 0;
            case "idle":
                return IdleBench.Run();
            case "picture":
                return PictureBench.Run();
            case "art":
                ArtBench.Run();
                return 0;
            case "close":
                return CloseBench.Run();
            case "first-frame":
                return FirstFrameBench.Run(args.ElementAtOrDefault(1));
            case "bare-window-pass" when args.Length == 2:
                return FirstFrameBench.BarePass(args[1]);
            case "first-show":
                return FirstShowBench.Run(args.ElementAtOrDefault(1));
            // Matches by prefix and passes the whole word on, so whatever follows the prefix
            // reaches Pass.
            case { } pass when pass.StartsWith("first-show-pass", StringComparison.Ordinal) && args.Length == 2:
                return FirstShowBench.Pass(pass, args[1]);
            case "memory":
                return MemoryBench.Run();
            case "memory-pass" when args.Length == 2:
                return MemoryBench.Pass(args[1]);
            case "sheets" when args.Length >= 2:
                // The length test comes first, so args[2], an optional case-sensitive name filter,
                // is read only when given.
                ContactSheet.Write(args[1], ContactSheet.All().Where(s => args.Length < 3 || s.name.Contains(args[2])));
                return 0;
        }
        Console.WriteLine("usage: dotnet run -c Release --project bench -- <frames|idle|picture|store|art|first-frame [GAME]|first-show [DIR]|close|memory|gallery|tabs|studio|files|sheets DIR>");
        return 1;
    }
}
