/*
 * Loads every registered scene in turn, collects the texts its objects hold and checks each
 * character against the shipped font. Two sources are consulted: the character list in charset.txt
 * and the font's own character map, read by TrueTypeCmap. Faults are gathered over all the scenes
 * and reported together at the end, so one run names every bad character with its scene and
 * object.
 */
using System.Collections.Generic;
using System.IO;
using System.Text;
using Brickleaf.Engine;
using Brickleaf.Localization;
using Brickleaf.Scenes;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Content
{
    /// <summary>Every text a scene puts on screen must be drawable with the shipped font.</summary>
    public class SceneTextCoverageTests
    {
        [Fact]
        public void Every_text_of_every_scene_uses_only_characters_the_font_covers()
        {
            string root = Path.GetDirectoryName(Path.GetDirectoryName(typeof(SceneTextCoverageTests).Assembly.Location));
            while (root != null && !File.Exists(Path.Combine(root, "Brickleaf.sln"))) root = Path.GetDirectoryName(root);
            string fonts = Path.Combine(root!, "assets", "fonts");
            var covered = new HashSet<int>();
            // Runes are whole code points, so a character stored as a surrogate pair counts once,
            // here and in the check below.
            foreach (var rune in File.ReadAllText(Path.Combine(fonts, "charset.txt"), Encoding.UTF8).EnumerateRunes()) covered.Add(rune.Value);
            var font = TrueTypeCmap.Parse(File.ReadAllBytes(Path.Combine(fonts, "brickleaf-text.ttf")));

            using var world = new TestWorld();
            SceneCatalog.RegisterAll(world.Runtime);
            var faults = new List<string>();
            var texts = new List<Text>();
            var translations = new List<ItemTransalte>();
            int seen = 0;
            // Looping over a copy of the names keeps the enumeration independent of whatever
            // loading a scene does.
            foreach (var scene in new List<string>(world.Runtime.Scenes.Names))
            {
                world.Runtime.Scenes.LoadNow(scene);
                // One frame runs first, so texts filled in during it are checked too.
                world.Step();
                texts.Clear();
                foreach (var o in world.Runtime.World.Objects) o.GetComponents(texts);
                seen += texts.Count;
                translations.Clear();
                foreach (var o in world.Runtime.World.Objects) o.GetComponents(translations);
                var shown = new List<(string Name, string Text)>();
                foreach (var t in texts) shown.Add((t.name, t.text));
                // The Chinese a text turns into for Chinese readers is drawn with the same font.
                foreach (var t in translations) if (t.transstr != null) shown.Add((t.name, t.transstr));
                foreach (var (name, text) in shown)
                    foreach (var rune in text.EnumerateRunes())
                        if (rune.Value >= 0x20 && (!covered.Contains(rune.Value) && rune.Value > 0x7E || font.GlyphIndex(rune.Value) == 0))
                            faults.Add($"{scene}/{name}: '{rune}' U+{rune.Value:X4}");
            }
            // Without this, the test would pass with nothing checked if no text were found.
            Assert.True(seen > 0, "no scene showed any text");
            Assert.True(faults.Count == 0, "characters without a glyph:\n" + string.Join("\n", faults));
        }
    }
}
