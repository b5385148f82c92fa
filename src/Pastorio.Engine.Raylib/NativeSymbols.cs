using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Finds functions that raylib's native library holds without exporting them (those of the window
/// toolkit built into it), by reading the symbol table of the library file the process has mapped.
/// Only for ELF libraries on Linux; elsewhere, and for a library without a symbol table, nothing is found.
/// </summary>
internal static class NativeSymbols
{
    private const string Library = "raylib";

    /// <summary>An exported function whose address places the library's symbol values in memory.</summary>
    private const string Landmark = "InitWindow";

    private const int SectionSymbolTable = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The addresses of the named functions in the loaded library; a name not found is left out.</summary>
    public static Dictionary<string, nint> Find(params string[] names)
    {
        var found = new Dictionary<string, nint>(StringComparer.Ordinal);
        if (!OperatingSystem.IsLinux()) return found;
        try
        {
            var handle = NativeLibrary.Load(Library, typeof(Raylib_cs.Raylib).Assembly, null);
            if (!NativeLibrary.TryGetExport(handle, Landmark, out var landmark)) return found;
            if (MappedFile(landmark) is not { } path) return found;
            var values = ReadSymbolValues(File.ReadAllBytes(path), [Landmark, .. names]);
            if (!values.TryGetValue(Landmark, out var landmarkValue)) return found;
            var loadBase = landmark - (nint)landmarkValue;
            foreach (var name in names)
            {
                if (values.TryGetValue(name, out var value) && value != 0) found[name] = loadBase + (nint)value;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or ArgumentException or FormatException or OverflowException)
        {
            Log.Warning($"The window's own functions could not be looked up: {ex.Message}");
            found.Clear();
        }
        return found;
    }

    /// <summary>The file mapped at an address of this process, from the process's memory map.</summary>
    private static string? MappedFile(nint address)
    {
        var at = (ulong)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // "start-end perms offset dev inode path"
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var range = parts[0].Split('-');
            if (range.Length != 2) continue;
            var start = ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if (at >= start && at < end) return parts[5].Trim();
        }
        return null;
    }

    /// <summary>The values of the named function symbols in a 64-bit little-endian ELF file's symbol table.</summary>
    internal static Dictionary<string, ulong> ReadSymbolValues(ReadOnlySpan<byte> elf, IReadOnlyCollection<string> names)
    {
        var values = new Dictionary<string, ulong>(StringComparer.Ordinal);
        // "\x7fELF", 64-bit, little-endian.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return values;
        var sectionTable = checked((int)BinaryPrimitives.ReadUInt64LittleEndian(elf[0x28..]));
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3A..]);
        var sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(elf[0x3C..]);
        if (sectionSize != SectionHeaderSize) return values;
        for (var i = 0; i < sectionCount; i++)
        {
            var header = Section(elf, sectionTable, i);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SectionSymbolTable) continue;
            var symbols = Slice(elf, header);
            var strings = Slice(elf, Section(elf, sectionTable, (int)BinaryPrimitives.ReadUInt32LittleEndian(header[40..])));
            for (var s = 0; s + SymbolSize <= symbols.Length; s += SymbolSize)
            {
                var symbol = symbols.Slice(s, SymbolSize);
                // Functions only (the low four bits of the info byte).
                if ((symbol[4] & 0xf) != 2) continue;
                var name = NameAt(strings, (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (name.Length == 0 || values.ContainsKey(name) || !Contains(names, name)) continue;
                values[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return values;
    }

    private static ReadOnlySpan<byte> Section(ReadOnlySpan<byte> elf, int table, int index) =>
        elf.Slice(checked(table + index * SectionHeaderSize), SectionHeaderSize);

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> header) =>
        elf.Slice(checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[24..])), checked((int)BinaryPrimitives.ReadUInt64LittleEndian(header[32..])));

    private static string NameAt(ReadOnlySpan<byte> strings, int offset)
    {
        if (offset <= 0 || offset >= strings.Length) return string.Empty;
        var rest = strings[offset..];
        var end = rest.IndexOf((byte)0);
        return System.Text.Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]);
    }

    private static bool Contains(IReadOnlyCollection<string> names, string name)
    {
        foreach (var n in names)
        {
            if (string.Equals(n, name, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
