using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Buildtown.Desktop.Devices;

/// <summary>
/// Finds a function that a loaded 64-bit ELF shared library holds without exporting it, by the name in the
/// library file's own symbol table. The place found is trusted only when the code there is, byte for byte, the
/// function's code in the file: a stripped, changed or unknown library yields nothing rather than a wrong address.
/// </summary>
internal static class ElfFunctions
{
    private const int SymbolTable = 2, Loadable = 1, FunctionType = 2, SymbolSize = 24;

    private readonly record struct Symbol(ulong Value, ulong Size, int Type);

    /// <summary>The address of the function <paramref name="name"/> in the library that exports
    /// <paramref name="exported"/> at <paramref name="exportedAddress"/>; 0 when it cannot be found for sure.</summary>
    public static nint Find(nint exportedAddress, string exported, string name)
    {
        try
        {
            if (MappedFile(exportedAddress) is not { } path) return 0;
            var file = File.ReadAllBytes(path);
            if (!IsLittleEndian64(file)) return 0;
            var symbols = ReadSymbols(file, [exported, name]);
            if (!symbols.TryGetValue(exported, out var anchor) || !symbols.TryGetValue(name, out var wanted)) return 0;
            if (anchor.Type != FunctionType || wanted.Type != FunctionType || wanted.Size == 0) return 0;
            var address = exportedAddress - (nint)anchor.Value + (nint)wanted.Value;
            return SameCode(file, wanted, address) && SameCode(file, anchor, exportedAddress) ? address : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            return 0;
        }
    }

    /// <summary>The file mapped into this process at <paramref name="address"/>, from the kernel's list of mappings.</summary>
    private static string? MappedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || !fields[5].StartsWith('/')) continue;
            var range = fields[0].Split('-');
            var start = ulong.Parse(range[0], NumberStyles.HexNumber);
            var end = ulong.Parse(range[1], NumberStyles.HexNumber);
            if ((ulong)address >= start && (ulong)address < end) return fields[5].Trim();
        }
        return null;
    }

    private static bool IsLittleEndian64(byte[] file) =>
        file.Length > 64 && file[0] == 0x7F && file[1] == (byte)'E' && file[2] == (byte)'L' && file[3] == (byte)'F' &&
        file[4] == 2 && file[5] == 1;

    private static Dictionary<string, Symbol> ReadSymbols(byte[] file, string[] names)
    {
        var found = new Dictionary<string, Symbol>();
        var sectionsAt = (int)U64(file, 0x28);
        var sectionSize = U16(file, 0x3A);
        var sectionCount = U16(file, 0x3C);
        for (var i = 0; i < sectionCount; i++)
        {
            var section = sectionsAt + i * sectionSize;
            if (U32(file, section + 4) != SymbolTable) continue;
            var strings = sectionsAt + (int)U32(file, section + 40) * sectionSize;
            var stringsAt = (int)U64(file, strings + 24);
            var tableAt = (int)U64(file, section + 24);
            var count = (int)(U64(file, section + 32) / SymbolSize);
            for (var s = 0; s < count; s++)
            {
                var symbol = tableAt + s * SymbolSize;
                var symbolName = ReadName(file, stringsAt + (int)U32(file, symbol));
                if (Array.IndexOf(names, symbolName) < 0 || found.ContainsKey(symbolName)) continue;
                found[symbolName] = new Symbol(U64(file, symbol + 8), U64(file, symbol + 16), file[symbol + 4] & 0xF);
            }
        }
        return found;
    }

    /// <summary>Whether the code at <paramref name="address"/> is the file's code of <paramref name="symbol"/>.</summary>
    private static bool SameCode(byte[] file, Symbol symbol, nint address)
    {
        var programAt = (int)U64(file, 0x20);
        var programSize = U16(file, 0x36);
        var programCount = U16(file, 0x38);
        for (var i = 0; i < programCount; i++)
        {
            var segment = programAt + i * programSize;
            var start = U64(file, segment + 16);
            if (U32(file, segment) != Loadable || symbol.Value < start || symbol.Value + symbol.Size > start + U64(file, segment + 32)) continue;
            var inFile = file.AsSpan((int)(U64(file, segment + 8) + symbol.Value - start), (int)symbol.Size);
            var inMemory = new byte[symbol.Size];
            Marshal.Copy(address, inMemory, 0, inMemory.Length);
            return inFile.SequenceEqual(inMemory);
        }
        return false;
    }

    private static string ReadName(byte[] file, int at)
    {
        var end = Array.IndexOf(file, (byte)0, at);
        return System.Text.Encoding.ASCII.GetString(file, at, end - at);
    }

    private static ushort U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at));

    private static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));

    private static ulong U64(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at));
}
