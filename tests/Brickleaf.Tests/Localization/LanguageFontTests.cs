/*
 * Collects the texts the game and its desktop host can show, then looks up each character in the
 * shipped font file. Faults are gathered first and reported together, so one run lists every
 * missing character.
 */
using System.Collections.Generic;
using System.IO;
using Brickleaf.Desktop.Window;
using Brickleaf.Host;
using Brickleaf.Localization;
using Brickleaf.Tests.Content;
using Xunit;

namespace Brickleaf.Tests.Localization
{
    /// <summary>Every text the language table can put on screen, the advert and reward texts and the desktop host's words must be drawable with the shipped font.</summary>
    public class LanguageFontTests
    {
        [Fact]
        public void Every_cell_of_the_table_every_advert_text_and_the_hosts_words_have_glyphs()
        {
            // Climbs from the test output folder to the one holding the solution file. If none is
            // found, the path ends as null and Path.Combine throws.
            string root = System.AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(root, "Brickleaf.sln"))) root = Path.GetDirectoryName(root);
            var font = TrueTypeCmap.Parse(File.ReadAllBytes(Path.Combine(root, "assets", "fonts", "brickleaf-text.ttf")));

            var texts = new List<string> { Native_Selfad.CallToAction, MartenScript.RewardToast };
            var table = LanguageConfig.languageArray;
            for (int row = 0; row < table.GetLength(0); row++)
            {
                texts.Add(table[row, LanguageConfig.ChineseColumn]);
                texts.Add(table[row, LanguageConfig.EnglishColumn]);
            }
            // The desktop host's own screens, in both languages.
            foreach (var words in new[] { HostOverlayTexts.English, HostOverlayTexts.Chinese })
                foreach (var field in typeof(HostOverlayTexts).GetFields())
                {
                    // Reflection picks up string and string array fields, so a new field of either
                    // type is checked without a change here.
                    if (field.GetValue(words) is string one) texts.Add(one);
                    else if (field.GetValue(words) is string[] many) texts.AddRange(many);
                }
            // Sorted and free of duplicates. Spaces and control characters are skipped; glyph 0
            // means the font has no mapping for the character.
            var faults = new SortedSet<string>();
            foreach (var text in texts)
                foreach (var rune in text.EnumerateRunes())
                    if (rune.Value > 0x20 && (font.GlyphIndex(rune.Value) is int glyph && (glyph == 0 || font.HasOutline(glyph) == false)))
                        faults.Add($"'{rune}' U+{rune.Value:X4} in \"{text}\"");
            Assert.True(faults.Count == 0, "characters without a glyph:\n" + string.Join("\n", faults));
        }
    }
}
