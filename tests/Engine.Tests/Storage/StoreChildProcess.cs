using System.Diagnostics;
using System.Reflection;

namespace Engine.Tests.Storage;

/// <summary>The store child (tests/StoreChild), a game that stops dead, run as a real process.</summary>
internal static class StoreChildProcess
{
    public static Process Start(params string[] args) => Start(asPlainUser: false, args);

    /// <summary>
    /// Started so that file permissions hold for it: root writes into any folder, so as root the child runs
    /// without the capabilities that let it (a read-only folder is then read-only to it as to anyone).
    /// </summary>
    public static Process StartAsPlainUser(params string[] args) => Start(asPlainUser: true, args);

    /// <summary>Runs the child to its end and returns its exit code and what it printed.</summary>
    public static async Task<(int ExitCode, string Output)> RunAsync(Process child)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        var output = await child.StandardOutput.ReadToEndAsync(timeout.Token);
        await child.WaitForExitAsync(timeout.Token);
        return (child.ExitCode, output);
    }

    public static async Task<string?> ReadLineAsync(Process child)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        return await child.StandardOutput.ReadLineAsync(timeout.Token);
    }

    private static Process Start(bool asPlainUser, string[] args)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (asPlainUser && Environment.IsPrivilegedProcess)
        {
            start.FileName = "setpriv";
            start.ArgumentList.Add("--bounding-set=-dac_override,-dac_read_search,-fowner");
            start.ArgumentList.Add("--");
            start.ArgumentList.Add(DotnetHost());
        }
        else
        {
            start.FileName = DotnetHost();
        }
        start.ArgumentList.Add(ChildAssembly());
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return Process.Start(start) ?? throw new InvalidOperationException("The store child did not start.");
    }

    // The build records where the child project put its assembly.
    private static string ChildAssembly()
    {
        var path = typeof(StoreChildProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "StoreChild").Value;
        Assert.True(File.Exists(path), $"The store child was not built at {path}.");
        return path!;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
