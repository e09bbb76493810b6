using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Lunaquill.EndToEnd;

/// <summary>
/// A program the tests start: its output is collected as it comes (bytes, for screenshots and recordings),
/// its errors as text, and it is killed with everything it started when disposed.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private const int ShownLines = 40;
    private static readonly TimeSpan DrainTimeout = TimeSpan.FromSeconds(5);

    // Linux's numbering.
    private static readonly string[] SignalNames =
    [
        "", "HUP", "INT", "QUIT", "ILL", "TRAP", "ABRT", "BUS", "FPE", "KILL", "USR1", "SEGV", "USR2", "PIPE", "ALRM", "TERM",
        "STKFLT", "CHLD", "CONT", "STOP", "TSTP", "TTIN", "TTOU", "URG", "XCPU", "XFSZ", "VTALRM", "PROF", "WINCH", "IO", "PWR", "SYS",
    ];

    private readonly Process process;
    private readonly MemoryStream output = new();
    private readonly StringBuilder errors = new();
    private readonly Task reading;

    private ChildProcess(Process process, string commandLine)
    {
        this.process = process;
        CommandLine = commandLine;
        reading = Task.WhenAll(Task.Run(ReadOutput), Task.Run(ReadErrors));
    }

    public string CommandLine { get; }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Everything written to standard output so far.</summary>
    public byte[] OutputBytes
    {
        get
        {
            lock (output)
                return output.ToArray();
        }
    }

    public long OutputLength
    {
        get
        {
            lock (output)
                return output.Length;
        }
    }

    public string Output => Encoding.UTF8.GetString(OutputBytes);

    public string Errors
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>
    /// Starts <paramref name="file"/>. Variables in <paramref name="environment"/> are set for it (a null value
    /// removes one); the rest of the environment is this process's own.
    /// </summary>
    public static ChildProcess Start(string file, IEnumerable<string> arguments,
        IReadOnlyDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo(file)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in arguments)
            info.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null)
                info.Environment.Remove(name);
            else
                info.Environment[name] = value;
        }
        string commandLine = string.Join(' ', info.ArgumentList.Prepend(file));
        try
        {
            return new ChildProcess(Process.Start(info)!, commandLine);
        }
        catch (Win32Exception e)
        {
            throw new InvalidOperationException(
                $"Cannot start '{file}' ({e.Message}). The desktop tests need the packages that .ci/run installs.", e);
        }
    }

    /// <summary>Waits until <paramref name="condition"/> holds; false if it still does not after the timeout.</summary>
    public bool WaitUntil(Func<ChildProcess, bool> condition, TimeSpan timeout) =>
        Poll.Until(() => condition(this), timeout);

    /// <summary>Waits for the program to end and its output to be read; a program still running is a failure.</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
            throw new TimeoutException($"Still running after {timeout.TotalSeconds:0.#} s: {Describe()}");
        reading.Wait(DrainTimeout);
        return process.ExitCode;
    }

    /// <summary>Asks the program to end (SIGTERM) so it can clean up after itself; kills it if it will not.</summary>
    public void Stop()
    {
        if (process.HasExited)
            return;
        const int sigterm = 15;
        _ = SendSignal(process.Id, sigterm);
        if (!process.WaitForExit(DrainTimeout))
            Kill();
        reading.Wait(DrainTimeout);
    }

    /// <summary>Kills the program (SIGKILL) and whatever it started, then collects what it had written.</summary>
    public void Kill()
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        process.WaitForExit(DrainTimeout);
        reading.Wait(DrainTimeout);
    }

    /// <summary>
    /// The command line, how it ended (a signal named as such) and the last lines it wrote, for failure messages.
    /// </summary>
    public string Describe()
    {
        string status = process.HasExited ? Ending(process.ExitCode) : "running";
        return $"{CommandLine} ({status})\n--- last output ---\n{LastLines(Output)}\n--- last errors ---\n{LastLines(Errors)}";
    }

    /// <summary>How a program ended: .NET reports one ended by a signal as 128 plus the signal's number, as a shell does.</summary>
    public static string Ending(int exitCode) =>
        exitCode > 128 && exitCode - 128 < SignalNames.Length
            ? $"ended by signal {exitCode - 128} (SIG{SignalNames[exitCode - 128]}), exit code {exitCode}"
            : $"exit code {exitCode}";

    private static string LastLines(string text)
    {
        var lines = text.TrimEnd('\n').Split('\n');
        return lines.Length <= ShownLines
            ? string.Join('\n', lines)
            : $"({lines.Length - ShownLines} earlier lines left out)\n" + string.Join('\n', lines[^ShownLines..]);
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    private async Task ReadOutput()
    {
        var buffer = new byte[64 * 1024];
        var stream = process.StandardOutput.BaseStream;
        int count;
        while ((count = await stream.ReadAsync(buffer)) > 0)
            lock (output)
                output.Write(buffer, 0, count);
    }

    private async Task ReadErrors()
    {
        string? line;
        while ((line = await process.StandardError.ReadLineAsync()) is not null)
            lock (errors)
                errors.AppendLine(line);
    }
}
