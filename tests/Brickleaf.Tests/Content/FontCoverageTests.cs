/*
 * Checks that the shipped font can draw the required characters, and that the TrueTypeCmap reader
 * behind this check can be relied on. The coverage test gathers code points from the charset file
 * and ASCII, then looks up a glyph and an outline for each. The other tests feed the reader a tiny
 * font built byte by byte with BigEndian, or damaged copies of the real one. Paths start from the
 * repository root, found by walking up from the test's output folder.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;
using Xunit;

namespace Brickleaf.Tests.Content
{
    /// <summary>
    /// The text font must draw every character the game can show: printable
    /// ASCII and every character listed in assets/fonts/charset.txt (written by
    /// tools/fontsubset from the game's texts).
    /// </summary>
    public class FontCoverageTests
    {
        /// <summary>
        /// Must stay above the two paths below: static fields are initialised in textual order, and
        /// Path.Combine throws on a null folder.
        /// </summary>
        private static readonly string FontsDir = Path.Combine(FindRepoRoot(), "assets", "fonts");
        private static readonly string FontPath = Path.Combine(FontsDir, "brickleaf-text.ttf");
        private static readonly string CharsetPath = Path.Combine(FontsDir, "charset.txt");

        [Fact]
        public void EveryCharacterTheGameShowsHasAGlyphWithAnOutline()
        {
            // Line breaks only lay out the list, so they are removed rather than demanded as
            // glyphs.
            string listed = File.ReadAllText(CharsetPath, Encoding.UTF8).Replace("\r", "").Replace("\n", "");
            // Runes join surrogate pairs into one code point, and the sorted set drops repeats and
            // keeps the fault list in order.
            var required = new SortedSet<int>(listed.EnumerateRunes().Select(r => r.Value));
            Assert.True(required.Any(c => c >= 0x4E00 && c <= 0x9FFF),
                "charset.txt lists no Chinese character; it was not built from the game's texts.");
            for (int c = 0x20; c <= 0x7E; c++) required.Add(c);

            var font = TrueTypeCmap.Parse(File.ReadAllBytes(FontPath));
            Assert.True(font.GlyphCount > 0, "the font has no maxp glyph count");
            // HasOutline gives null when it cannot tell. The loop below only reports false, so
            // without this check a font lacking that table would pass unnoticed.
            Assert.True(font.HasOutline(0).HasValue, "the font has no loca table to find outlines with");

            var faults = new List<string>();
            foreach (int c in required)
            {
                int glyph = font.GlyphIndex(c);
                // The order matters: glyph 0 is TrueType's "missing" glyph, and the range is
                // tested before an outline is sought for the index. Spaces are excused from having
                // an outline, but still need a glyph.
                string problem =
                    glyph == 0 ? "no glyph" :
                    glyph >= font.GlyphCount ? $"glyph {glyph} beyond the font's {font.GlyphCount}" :
                    !IsBlank(c) && font.HasOutline(glyph) == false ? $"glyph {glyph} has no outline" :
                    null;
                if (problem != null) faults.Add($"U+{c:X4} '{char.ConvertFromUtf32(c)}': {problem}");
            }
            Assert.True(faults.Count == 0,
                $"{faults.Count} of {required.Count} characters cannot be drawn:\n" + string.Join("\n", faults));
        }

        [Fact]
        public void FullRangeSubtableIsPreferredOverTheBmpOne()
        {
            // (3,1) format 4 maps only 'A', to glyph 99; (3,10) format 12 maps A-C to
            // glyphs 10-12 and U+1F600-U+1F601 to 20-21. A renderer uses the latter.
            var font = TrueTypeCmap.Parse(FontWithCmap(groups: 2, declaredGroups: 2));

            // 'A' giving 10 instead of 99 proves the choice of subtable. 'D', U+1F5FF and U+1F602
            // lie just outside the groups and must give 0.
            Assert.Equal(new[] { 10, 11, 12, 0, 0, 20, 21, 0 },
                new[] { 'A', 'B', 'C', 'D', 0x1F5FF, 0x1F600, 0x1F601, 0x1F602 }.Select(c => font.GlyphIndex(c)));
        }

        [Theory]
        [InlineData("empty")]
        [InlineData("cut inside the header")]
        [InlineData("cut in half")]
        [InlineData("last bytes cut")]
        [InlineData("cmap table missing")]
        [InlineData("more groups claimed than present")]
        public void DamagedFontIsRejected(string damage)
        {
            byte[] good = File.ReadAllBytes(FontPath);
            // The header takes 12 bytes, so 11 cuts into it. The last case is a small built font
            // whose header claims a third group that is not there.
            byte[] bad = damage switch
            {
                "empty" => Array.Empty<byte>(),
                "cut inside the header" => good[..11],
                "cut in half" => good[..(good.Length / 2)],
                "last bytes cut" => good[..^8],
                "cmap table missing" => RenameTable(good, "cmap", "xmap"),
                "more groups claimed than present" => FontWithCmap(groups: 2, declaredGroups: 3),
                _ => throw new ArgumentException(damage),
            };

            // Throws accepts this exact type only, so an index error escaping from the parser
            // would fail the test.
            Assert.Throws<InvalidDataException>(() => TrueTypeCmap.Parse(bad));
        }

        private static bool IsBlank(int c) =>
            CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.SpaceSeparator;

        private static byte[] RenameTable(byte[] font, string from, string to)
        {
            byte[] copy = (byte[])font.Clone();
            // The big-endian table count is at byte 4, and 16-byte records follow from byte 12,
            // each starting with its tag. Single throws if the tag is absent or repeated, so the
            // damage cannot silently fail to happen.
            int tables = copy[4] << 8 | copy[5];
            int record = Enumerable.Range(0, tables).Select(i => 12 + i * 16)
                .Single(r => Encoding.ASCII.GetString(copy, r, 4) == from);
            Encoding.ASCII.GetBytes(to).CopyTo(copy, record);
            return copy;
        }

        /// <summary>A font holding only a cmap table with the two subtables described above.</summary>
        private static byte[] FontWithCmap(int groups, int declaredGroups)
        {
            // The sixteen values make the stated 32 bytes. The segment's delta is 99 - 65 = 34,
            // which added to 'A' gives glyph 99.
            var bmp = new BigEndian()   // format 4: segment 'A'..'A' plus the closing 0xFFFF one
                .U16(4).U16(32).U16(0).U16(4).U16(4).U16(1).U16(0)
                .U16('A').U16(0xFFFF).U16(0).U16('A').U16(0xFFFF).U16(99 - 'A').U16(1).U16(0).U16(0);
            // Two groups are written whatever the arguments; groups sets only the stated length,
            // 16 + 24 = 40 bytes for two, and declaredGroups the stated count. Passing 3 for the
            // latter makes the table promise more than it holds.
            var full = new BigEndian().U16(12).U16(0).U32(16 + 12 * groups).U32(0).U32(declaredGroups)
                .U32('A').U32('C').U32(10)
                .U32(0x1F600).U32(0x1F601).U32(20);
            // Offsets count from the start of the cmap table: 4 bytes of header and two 8-byte
            // records put the first subtable at 20 and the second at 20 + 32 = 52.
            var cmap = new BigEndian().U16(0).U16(2)
                .U16(3).U16(1).U32(20)
                .U16(3).U16(10).U32(20 + bmp.Length)
                .Bytes(bmp.ToArray()).Bytes(full.ToArray());
            // The 12-byte header and a single 16-byte record place the table at byte 28.
            return new BigEndian()
                .U32(0x00010000).U16(1).U16(16).U16(0).U16(0)
                .Bytes(Encoding.ASCII.GetBytes("cmap")).U32(0).U32(28).U32(cmap.Length)
                .Bytes(cmap.ToArray()).ToArray();
        }

        private sealed class BigEndian
        {
            private readonly List<byte> bytes = new List<byte>();
            public int Length => bytes.Count;
            /// <summary>
            /// Writes the high byte first; the casts keep only the low 8 bits of each part.
            /// </summary>
            public BigEndian U16(int v) { bytes.Add((byte)(v >> 8)); bytes.Add((byte)v); return this; }
            public BigEndian U32(long v) => U16((int)(v >> 16)).U16((int)v);
            public BigEndian Bytes(byte[] more) { bytes.AddRange(more); return this; }
            public byte[] ToArray() => bytes.ToArray();
        }

        private static string FindRepoRoot()
        {
            // Parent is null at the top of the drive, which ends the search and leads to the
            // exception.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Brickleaf.sln")))
                    return dir.FullName;
            throw new DirectoryNotFoundException("No folder holding Brickleaf.sln above " + AppContext.BaseDirectory);
        }
    }
}
