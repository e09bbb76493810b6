using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Raylib's own messages, taken through its log callback: errors go to the host's log, and a failure to open
/// the window ends the process with one line and exit code 1. Raylib itself goes on after such a failure and
/// crashes in GL, and it no longer ends on a fatal message once a callback is set; this callback is the last
/// place to stop.
/// </summary>
internal static unsafe partial class RaylibLog
{
    private const int Warning = (int)TraceLogLevel.Warning;
    private const int Error = (int)TraceLogLevel.Error;
    private const int Fatal = (int)TraceLogLevel.Fatal;
    private const int BufferSize = 1024;
    private const string PlatformError = "GLFW: Error: ";
    private const string DescriptionMark = "Description: ";

    /// <summary>What raylib says, as a warning, when opening the window failed.</summary>
    private static readonly string[] WindowFailures =
    [
        "GLFW: Failed to initialize GLFW",
        "GLFW: Failed to get primary monitor",
        "GLFW: Failed to determine Monitor to center Window",
        "GLFW: Failed to initialize Window",
    ];

    private static Action<string> log = _ => { };
    private static bool openingWindow;
    private static string? lastPlatformError;

    public static void Install(Action<string> sink)
    {
        log = sink;
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib_cs.Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>Opens raylib's window; if raylib says it could not, the process ends inside this call.</summary>
    public static void OpenWindow(int width, int height, string title)
    {
        openingWindow = true;
        try
        {
            Raylib_cs.Raylib.InitWindow(width, height, title);
        }
        finally
        {
            openingWindow = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        try
        {
            string text = Format(format, args);
            bool platformError = text.StartsWith(PlatformError, StringComparison.Ordinal);
            if (platformError) lastPlatformError = Description(text);
            if (level >= Fatal || (openingWindow && (WindowFailures.Contains(text) || (platformError && NoWindowYet()))))
                Stop(text);
            else if (level >= Error) log(text);
        }
        catch (Exception e)
        {
            // Nothing may be thrown back into raylib.
            Console.Error.WriteLine($"raylib log: {e.Message}");
        }
    }

    /// <summary>
    /// Whether raylib has no window yet. The window layer reports an error while making the window only when
    /// it fails, and raylib then goes on with no window and crashes before it says so itself.
    /// </summary>
    private static bool NoWindowYet() => Raylib_cs.Raylib.GetWindowHandle() == null;

    /// <summary>"GLFW: Error: 65542 Description: GLX: GLX extension not found" says "GLX: GLX extension not found".</summary>
    private static string Description(string platformError)
    {
        int at = platformError.IndexOf(DescriptionMark, StringComparison.Ordinal);
        return at < 0 ? platformError : platformError[(at + DescriptionMark.Length)..];
    }

    private static void Stop(string text)
    {
        log($"No window can be opened: {lastPlatformError ?? text}.");
        Console.Out.Flush();
        Console.Error.Flush();
        Environment.Exit(1);
    }

    private static string Format(sbyte* format, sbyte* args)
    {
        var buffer = stackalloc byte[BufferSize];
        try
        {
            int length = VsnPrintf(buffer, BufferSize, format, args);
            if (length >= 0) return Marshal.PtrToStringUTF8((nint)buffer, Math.Min(length, BufferSize - 1));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to format with: the message as raylib wrote it, placeholders and all.
        }
        return Marshal.PtrToStringUTF8((nint)format) ?? "";
    }

    [LibraryImport("libc", EntryPoint = "vsnprintf")]
    private static partial int VsnPrintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
