/*
 * Looks up function addresses by reading the bytes of a library file, without loading it. Find
 * checks the file header, walks the section headers, and for each symbol table follows its link to
 * the string table holding the names, which it compares as raw bytes. A file of another format
 * gives an empty result, and a name that is not found has no entry, so callers must check for each
 * one.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quibbly.Desktop.Host;

/// <summary>
/// The addresses that a 64-bit little-endian ELF shared library's own symbol table gives its
/// functions, exported or not: what <c>nm</c> shows. Only what finding a few functions needs.
/// </summary>
public static class ElfSymbols
{
    /// <summary>
    /// The full symbol table, which stripping removes; the dynamic table has another type and is
    /// not read.
    /// </summary>
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;
    private const int SectionHeaderSize = 64;

    /// <summary>The address of each of <paramref name="names"/> found in the file's symbol table (relative to where the library is loaded).</summary>
    public static Dictionary<string, ulong> Find(byte[] elf, IReadOnlyCollection<string> names)
    {
        var found = new Dictionary<string, ulong>();
        ReadOnlySpan<byte> f = elf;
        // "\x7fELF", 64-bit, little-endian.
        if (f.Length < 64 || f[0] != 0x7f || f[1] != 'E' || f[2] != 'L' || f[3] != 'F' || f[4] != 2 || f[5] != 1) return found;
        var sections = (long)BinaryPrimitives.ReadUInt64LittleEndian(f[0x28..]);
        var count = BinaryPrimitives.ReadUInt16LittleEndian(f[0x3C..]);
        if (BinaryPrimitives.ReadUInt16LittleEndian(f[0x3A..]) != SectionHeaderSize || sections <= 0 || sections + (long)count * SectionHeaderSize > f.Length) return found;
        // Names must be distinct, as a duplicate key throws here.
        var wanted = names.ToDictionary(n => n, n => Encoding.ASCII.GetBytes(n));
        for (var i = 0; i < count; i++)
        {
            var header = f.Slice((int)(sections + (long)i * SectionHeaderSize), SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType) continue;
            var (table, tableSize) = (Offset(header, 24), Offset(header, 32));
            var link = BinaryPrimitives.ReadUInt32LittleEndian(header[40..]);
            if (link >= count || table + tableSize > f.Length) continue;
            var strings = f.Slice((int)(sections + link * SectionHeaderSize), SectionHeaderSize);
            var (text, textSize) = (Offset(strings, 24), Offset(strings, 32));
            if (text + textSize > f.Length) continue;
            var names0 = f.Slice((int)text, (int)textSize);
            // A partial entry at the end is ignored: 50 bytes hold two symbols, at 0 and 24.
            for (var s = table; s + SymbolSize <= table + tableSize; s += SymbolSize)
            {
                var symbol = f.Slice((int)s, SymbolSize);
                var nameAt = BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                // A zero value is what a symbol imported from another library has, so it gives no
                // address.
                if (nameAt >= names0.Length || value == 0) continue;
                var name = names0[(int)nameAt..];
                var end = name.IndexOf((byte)0);
                if (end < 0) continue;
                name = name[..end];
                // When several symbols share a name, the last one read wins.
                foreach (var (key, bytes) in wanted)
                    if (name.SequenceEqual(bytes)) found[key] = value;
            }
        }
        return found;
    }

    private static long Offset(ReadOnlySpan<byte> header, int at)
    {
        var v = BinaryPrimitives.ReadUInt64LittleEndian(header[at..]);
        // Capping keeps the sum of two results within a long; a capped value exceeds any array's
        // length, so the bounds checks in Find reject it.
        return v > int.MaxValue ? int.MaxValue : (long)v;
    }
}
