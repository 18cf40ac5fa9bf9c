using System;
using System.Collections.Generic;
using System.IO;

namespace Brickleaf.Tests.Content
{
    /// <summary>
    /// Minimal reader of a TrueType font's character map: which glyph a Unicode
    /// code point is drawn with, how many glyphs there are, and whether a glyph
    /// has an outline. Reads the one Unicode subtable a renderer would use: the
    /// full-range one (format 12) if present, else the BMP one (format 4).
    /// Any read outside the data throws <see cref="InvalidDataException"/>.
    /// </summary>
    internal sealed class TrueTypeCmap
    {
        private readonly Table cmap;
        private readonly int subtable;      // offset of the chosen subtable inside cmap
        private readonly int format;        // 4 or 12
        private readonly Table loca;        // null if the font has no loca table
        private readonly bool longLoca;

        /// <summary>Glyph count from the maxp table, or -1 if the font has none.</summary>
        public int GlyphCount { get; } = -1;

        private TrueTypeCmap(byte[] font)
        {
            var tables = ReadTableDirectory(new Table("font", font, 0, font.Length));
            if (!tables.TryGetValue("cmap", out cmap))
                throw new InvalidDataException("The font has no cmap table.");

            int bestRank = 0;
            int count = cmap.U16(2);
            for (int i = 0; i < count; i++)
            {
                int record = 4 + i * 8;
                int platform = cmap.U16(record), encoding = cmap.U16(record + 2);
                long offset = cmap.U32(record + 4);
                if (offset > cmap.Length - 2)
                    throw new InvalidDataException($"cmap subtable offset {offset} lies outside the {cmap.Length}-byte cmap table.");
                int fmt = cmap.U16((int)offset);
                int rank =
                    fmt == 12 && (platform == 3 && encoding == 10 || platform == 0 && encoding is 4 or 6) ? 2 :
                    fmt == 4 && (platform == 3 && encoding == 1 || platform == 0 && encoding <= 3) ? 1 : 0;
                if (rank > bestRank) { bestRank = rank; subtable = (int)offset; format = fmt; }
            }
            if (bestRank == 0)
                throw new InvalidDataException("The cmap table has no Unicode subtable of format 4 or 12.");

            // The arrays the look-ups walk must lie wholly inside the cmap table.
            if (format == 4)
                cmap.U16(subtable + 14 + 8 * (cmap.U16(subtable + 6) / 2));        // last idRangeOffset
            else if (subtable + 16 + 12L * cmap.U32(subtable + 12) > cmap.Length)
                throw new InvalidDataException($"cmap format 12 subtable claims {cmap.U32(subtable + 12)} groups, more than its table holds.");

            if (tables.TryGetValue("maxp", out Table maxp))
                GlyphCount = maxp.U16(4);
            if (GlyphCount >= 0 && tables.TryGetValue("head", out Table head) && tables.TryGetValue("loca", out loca))
            {
                longLoca = head.U16(50) == 1;
                loca.U16((GlyphCount + 1) * (longLoca ? 4 : 2) - 2);   // the whole loca array must be there
            }
            else
            {
                loca = null;
            }
        }

        public static TrueTypeCmap Parse(byte[] font) =>
            new TrueTypeCmap(font ?? throw new ArgumentNullException(nameof(font)));

        /// <summary>The glyph for <paramref name="codePoint"/>, 0 (the missing glyph) if none.</summary>
        public int GlyphIndex(int codePoint) => format == 12 ? LookUp12(codePoint) : LookUp4(codePoint);

        /// <summary>Whether the glyph has outline data; null if the font has no loca table.</summary>
        public bool? HasOutline(int glyph)
        {
            if (loca == null) return null;
            if (glyph < 0 || glyph >= GlyphCount) throw new ArgumentOutOfRangeException(nameof(glyph));
            long start = longLoca ? loca.U32(glyph * 4) : loca.U16(glyph * 2) * 2L;
            long end = longLoca ? loca.U32(glyph * 4 + 4) : loca.U16(glyph * 2 + 2) * 2L;
            return end > start;
        }

        private int LookUp4(int codePoint)
        {
            if (codePoint > 0xFFFF) return 0;
            int segments = cmap.U16(subtable + 6) / 2;
            int ends = subtable + 14, starts = ends + segments * 2 + 2;
            int deltas = starts + segments * 2, rangeOffsets = deltas + segments * 2;
            for (int i = 0; i < segments; i++)
            {
                if (codePoint > cmap.U16(ends + i * 2)) continue;
                int start = cmap.U16(starts + i * 2);
                if (codePoint < start) return 0;
                int delta = cmap.U16(deltas + i * 2);
                int rangeOffset = cmap.U16(rangeOffsets + i * 2);
                if (rangeOffset == 0) return (codePoint + delta) & 0xFFFF;
                // idRangeOffset counts bytes from its own position into glyphIdArray.
                int glyph = cmap.U16(rangeOffsets + i * 2 + rangeOffset + (codePoint - start) * 2);
                return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
            }
            return 0;
        }

        private int LookUp12(int codePoint)
        {
            int groups = (int)cmap.U32(subtable + 12);
            for (int i = 0; i < groups; i++)
            {
                int group = subtable + 16 + i * 12;
                long start = cmap.U32(group), end = cmap.U32(group + 4);
                if (codePoint < start || codePoint > end) continue;
                long glyph = cmap.U32(group + 8) + (codePoint - start);
                return glyph <= ushort.MaxValue ? (int)glyph
                    : throw new InvalidDataException($"cmap maps U+{codePoint:X4} to glyph {glyph}, beyond any TrueType glyph index.");
            }
            return 0;
        }

        private static Dictionary<string, Table> ReadTableDirectory(Table file)
        {
            uint version = file.U32(0);
            if (version != 0x00010000 && version != 0x74727565) // 1.0 or 'true'
                throw new InvalidDataException($"Not a TrueType font (sfnt version 0x{version:X8}).");
            var tables = new Dictionary<string, Table>();
            int count = file.U16(4);
            for (int i = 0; i < count; i++)
            {
                int record = 12 + i * 16;
                long offset = file.U32(record + 8), length = file.U32(record + 12);
                uint tagBits = file.U32(record);
                string tag = new string(new[] { (char)(tagBits >> 24), (char)(tagBits >> 16 & 0xFF), (char)(tagBits >> 8 & 0xFF), (char)(tagBits & 0xFF) });
                if (offset + length > file.Length)
                    throw new InvalidDataException(
                        $"Table '{tag}' ({length} bytes at {offset}) runs past the end of the {file.Length}-byte font.");
                tables[tag] = new Table(tag, file.Data, (int)offset, (int)length);
            }
            return tables;
        }

        /// <summary>Big-endian reads confined to one table.</summary>
        private sealed class Table
        {
            private readonly string name;
            private readonly int start;
            public byte[] Data { get; }
            public int Length { get; }

            public Table(string name, byte[] data, int start, int length)
            {
                this.name = name; Data = data; this.start = start; Length = length;
            }

            public int U16(int at)
            {
                Check(at, 2);
                return Data[start + at] << 8 | Data[start + at + 1];
            }

            public uint U32(int at)
            {
                Check(at, 4);
                int p = start + at;
                return (uint)(Data[p] << 24 | Data[p + 1] << 16 | Data[p + 2] << 8 | Data[p + 3]);
            }

            private void Check(int at, int size)
            {
                if (at < 0 || at > Length - size)
                    throw new InvalidDataException(
                        $"Damaged font: {size} bytes needed at offset {at} of the '{name}' data, which is {Length} bytes long.");
            }
        }
    }
}
