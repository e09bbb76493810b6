using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Functions of a loaded native library found through the library file's own symbol table, so functions it
/// keeps to itself can be called too (raylib carries its window layer inside and exports none of it). The
/// table is trusted only when an exported function sits where the table says; anything else finds nothing.
/// Linux x64 libraries only (64-bit little-endian ELF).
/// </summary>
internal sealed partial class LibrarySymbols
{
    private const int SymbolTableType = 2;
    private const int FunctionType = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;

    private readonly nint loadBase;
    private readonly Dictionary<string, ulong> functions;

    private LibrarySymbols(nint loadBase, Dictionary<string, ulong> functions)
    {
        this.loadBase = loadBase;
        this.functions = functions;
    }

    /// <summary>
    /// The symbols of the library that holds <paramref name="exported"/> (an exported function called
    /// <paramref name="exportedName"/>), or null when its file cannot be read or does not match what is loaded.
    /// </summary>
    public static unsafe LibrarySymbols? Of(nint exported, string exportedName)
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.ProcessArchitecture != Architecture.X64) return null;
        DlInfo info;
        try
        {
            if (DlAddr(exported, &info) == 0 || info.FileName == 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        string? path = Marshal.PtrToStringUTF8(info.FileName);
        if (path is null) return null;
        Dictionary<string, ulong> table;
        try
        {
            table = ReadFunctions(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException
            or ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
        var symbols = new LibrarySymbols(info.Base, table);
        return symbols.Find(exportedName) == exported ? symbols : null;
    }

    /// <summary>The address of a function in the loaded library, or 0 when the table has none of that name.</summary>
    public nint Find(string name) => functions.TryGetValue(name, out ulong offset) ? loadBase + (nint)offset : 0;

    /// <summary>Every defined function of the file's full symbol table, by name, as offsets from the load base.</summary>
    private static Dictionary<string, ulong> ReadFunctions(byte[] elf)
    {
        ReadOnlySpan<byte> f = elf;
        // "\x7fELF", 64-bit, little-endian.
        if (f.Length < 64 || BinaryPrimitives.ReadUInt32BigEndian(f) != 0x7f454c46 || f[4] != 2 || f[5] != 1)
            throw new InvalidDataException("Not a 64-bit little-endian ELF file.");
        long sectionTable = (long)BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3c..]);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        for (int s = 0; s < sectionCount; s++)
        {
            var header = f.Slice(checked((int)(sectionTable + s * SectionHeaderSize)), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            var symbols = Section(f, header);
            int names = (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            var strings = Section(f, f.Slice(checked((int)(sectionTable + names * SectionHeaderSize)), SectionHeaderSize));
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                if ((symbol[4] & 0xf) != FunctionType || value == 0) continue;
                var name = strings[(int)BinaryPrimitives.ReadUInt32LittleEndian(symbol)..];
                int end = name.IndexOf((byte)0);
                if (end > 0) found.TryAdd(System.Text.Encoding.UTF8.GetString(name[..end]), value);
            }
        }
        return found;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header) =>
        elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..])),
            checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..])));

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static unsafe partial int DlAddr(nint address, DlInfo* info);
}
