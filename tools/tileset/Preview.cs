/*
 * Builds in-memory pictures for judging tile art. Mock walks a fixed character map in two passes,
 * ground then objects, turning each character into a catalogue slot and each slot into a named
 * sprite; Sheet instead lays a whole sprite dictionary out in rows. Both put sprites down through
 * Draw, which mixes each pixel with Blend, and the caller hands the result to Scaled for
 * enlargement. The state shared between calls is the character maps and slot tables, which are
 * filled once and afterwards just read.
 */
using System;
using System.Collections.Generic;
using Brickleaf.Content;
using Brickleaf.Engine;

namespace Brickleaf.Tools.Tileset
{
    /// <summary>Pictures for judging the art: enlarged sheets and a short stretch of level per ground look.</summary>
    public static class Preview
    {
        /// <summary>
        /// Marker that Scaled compares with its background argument to choose the grey check. Its
        /// top byte, where Blend reads alpha, is zero, so it cannot equal an opaque packed colour.
        /// </summary>
        public const uint Checker = 1;

        // Ground layer, then objects; one character per cell, '.' empty. Built from the slot layout
        // every world shares (the main look's ground in slots 0–23, the second look's in 24–39).
        private static readonly string[] MainGround =
        {
            "........................................",
            "........................................",
            "........................................",
            "........................................",
            "........................<==>............",
            "........................{__}............",
            "........................................",
            "..................(--)..................",
            ".................................<==>...",
            ".................................[##]...",
            ".............../J=====K\\.........[##]...",
            "===============f#######g==>..^.<=L##R===",
            "##########################]~~|~[########",
            "##########################]ww|w[########",
            "##########################]ww|w[########",
        };

        /// <summary>
        /// Mock looks these cells up in the second look's own table, except '~' and 'w', which come
        /// from MainSlots. That table lacks L, R, J, K, f, g and both slashes, so using one here
        /// would throw KeyNotFoundException. Keep 15 rows of 40 characters, because Mock indexes
        /// the maps by fixed size.
        /// </summary>
        private static readonly string[] SecondGround =
        {
            "#################______#################",
            "________________}......{________________",
            "........................................",
            "........................................",
            "........................<==>............",
            "........................{__}............",
            "........................................",
            "..................(--)..................",
            ".................................<==>...",
            ".................................[##]...",
            "....................<==>.........[##]...",
            "====================####==>..^.<=####===",
            "##########################]~~|~[########",
            "##########################]ww|w[########",
            "##########################]ww|w[########",
        };

        /// <summary>
        /// Drawn over both grounds, so a moved character has to suit each of them. For example, the
        /// 7 and 5 in row 9 stand on raised ground that both maps have in row 10.
        /// </summary>
        private static readonly string[] Objects =
        {
            "........................................",
            "........................................",
            "........................................",
            "........................cccc............",
            "........................................",
            "........................................",
            "..................cccc..................",
            "...B?mF*xBh.......................P.....",
            "........................................",
            "....................75.....H............",
            ".1S.2.3.69.C.4..........T8.....ab....G..",
            "........................................",
            "........................................",
            "............................0...........",
            "........................................",
        };

        /// <summary>
        /// A character's position in the string is its slot, so inserting one shifts all that
        /// follow: '&lt;' is 0, '#' is 5 and 'w' is 23.
        /// </summary>
        private static readonly Dictionary<char, int> MainSlots = Slots("<=>^[#]|{_}LR(-)/JK\\fg~w", 0);
        /// <summary>
        /// Runs from 'B' at 40 to '5' at 62; ObjectSlot continues from 63.
        /// </summary>
        private static readonly Dictionary<char, int> ObjectSlots = Slots("B?mF*xhcSCPGVHZDTM12345", 40);

        /// <summary>
        /// A character repeated in the string would keep its last position, since the indexer
        /// overwrites.
        /// </summary>
        private static Dictionary<char, int> Slots(string chars, int first)
        {
            var d = new Dictionary<char, int>();
            for (int i = 0; i < chars.Length; i++) d[chars[i]] = first + i;
            return d;
        }

        /// <summary>A 40 × 15 cell stretch drawn over the look's sky, as the game would show it.</summary>
        public static TextureData Mock(WorldCatalogue catalogue, IReadOnlyDictionary<string, Sprite> art, bool second)
        {
            const int W = 40, H = 15, T = 16;
            var scene = new TextureData("mock", W * T, H * T);
            uint sky = Sky(catalogue.World, second);
            // The sky is opaque and Blend keeps opaque pixels opaque, so the finished scene has no
            // transparent pixels.
            for (int i = 0; i < scene.Pixels.Length; i++) scene.Pixels[i] = sky;

            var ground = second ? SecondGround : MainGround;
            // Covers '<' at 24 to ')' at 37; 38 and 39 are reached through 'a' and 'b' in
            // ObjectSlot.
            var secondSlots = Slots("<=>^[#]|{_}(-)", 24);
            // The ground is finished before any object is drawn, so objects stay on top even where
            // a ground sprite is taller than its cell.
            for (int layer = 0; layer < 2; layer++)
                for (int row = 0; row < H; row++)
                    for (int col = 0; col < W; col++)
                    {
                        char c = (layer == 0 ? ground : Objects)[row][col];
                        if (c == '.' || c == ' ') continue;
                        // Slots 38 and 39 lie in the second look's range, so the main scene leaves
                        // them out.
                        if (layer == 1 && !second && (c == 'a' || c == 'b')) continue;
                        // The same character can mean two slots: '#' is 5 in the main look and 24
                        // + 5 = 29 in the second, while '~' is 22 in both.
                        int slot = layer == 1 ? ObjectSlot(c) : second && c != '~' && c != 'w' ? secondSlots[c] : MainSlots[c];
                        // A catalogue with fewer entries leaves the cell showing what is beneath
                        // instead of failing.
                        if (slot >= catalogue.Entries.Count) continue;
                        var entry = catalogue.Entries[slot];
                        if (!entry.Flag("visible", true)) continue;
                        // The lower edge of the cell is passed, 192 for row 11, so taller sprites
                        // grow upward and wider ones to the right.
                        Draw(scene, art[entry.Art], col * T, (row + 1) * T);
                    }
            return scene;
        }

        /// <summary>
        /// Handles the characters whose slots fall outside the run in ObjectSlots; an unknown
        /// character throws from the dictionary lookup.
        /// </summary>
        private static int ObjectSlot(char c) => c switch
        {
            'a' => 38,
            'b' => 39,
            '6' => 63, '7' => 64, '8' => 65, '9' => 66, '0' => 67,
            _ => ObjectSlots[c],
        };

        /// <summary>
        /// World 1 alone changes sky with the look; the last arm serves world 4 and any other
        /// number.
        /// </summary>
        private static uint Sky(int world, bool second) => (world, second) switch
        {
            (1, false) => TextureData.Pack(0x9C, 0xD8, 0xFF, 255),
            (1, true) => TextureData.Pack(0x26, 0x1E, 0x40, 255),
            (2, _) => TextureData.Pack(0xD8, 0xD2, 0xF2, 255),
            (3, _) => TextureData.Pack(0xFB, 0xEA, 0xC8, 255),
            _ => TextureData.Pack(0x40, 0x1E, 0x1C, 255),
        };

        /// <summary>Every sprite of the world's art in name order, bottoms on a line, over a grey check.</summary>
        public static TextureData Sheet(IReadOnlyDictionary<string, Sprite> art)
        {
            const int Width = 512, Gap = 4;
            var names = new List<string>(art.Keys);
            // Ordinal order does not depend on the machine's culture, so sprites keep their places
            // between runs.
            names.Sort(StringComparer.Ordinal);
            // Despite its name, Bottom holds the top of the sprite's row. The baseline is unknown
            // until the row's tallest sprite has been seen, so drawing waits for a second pass.
            var places = new List<(Sprite Sprite, int X, int Bottom)>();
            int x = Gap, top = Gap, rowHeight = 0;
            foreach (var name in names)
            {
                var sprite = art[name];
                // Wraps when the sprite and its right-hand gap would pass the edge. Sprites 16
                // wide advance by 20 from x = 4, so the 25th sits at 484 and the next starts a new
                // row.
                if (x + sprite.rect.Width + Gap > Width) { x = Gap; top += rowHeight + Gap; rowHeight = 0; }
                rowHeight = Math.Max(rowHeight, sprite.rect.Height);
                places.Add((sprite, x, top));
                x += sprite.rect.Width + Gap;
            }
            // Nothing is painted behind the sprites here; the grey check comes from passing the
            // sheet to Scaled with Checker.
            var sheet = new TextureData("sprites", Width, top + rowHeight + Gap);
            // Row tops start at 4, so -1 makes the first sprite compute a baseline.
            int rowTop = -1, bottom = 0;
            foreach (var (sprite, px, ptop) in places)
            {
                // With heights 16 and 32 in the row at top 4, the baseline is 36 and the shorter
                // sprite starts at y = 20.
                if (ptop != rowTop) { rowTop = ptop; bottom = ptop + RowHeight(places, ptop); }
                Draw(sheet, sprite, px, bottom);
            }
            return sheet;
        }

        private static int RowHeight(List<(Sprite Sprite, int X, int Bottom)> places, int top)
        {
            int h = 0;
            // The top identifies a row, because each wrap moves it down by at least Gap.
            foreach (var p in places) if (p.Bottom == top) h = Math.Max(h, p.Sprite.rect.Height);
            return h;
        }

        /// <summary>Draws a sprite with its bottom-left corner at (<paramref name="left"/>, <paramref name="bottom"/>).</summary>
        private static void Draw(TextureData target, Sprite sprite, int left, int bottom)
        {
            var r = sprite.rect;
            for (int y = 0; y < r.Height; y++)
                for (int x = 0; x < r.Width; x++)
                {
                    uint src = sprite.texture.GetPixel(r.X + x, r.Y + y);
                    // The bottom is exclusive: the sprite's last line lands on bottom - 1.
                    int tx = left + x, ty = bottom - r.Height + y;
                    target.SetPixel(tx, ty, Blend(target.GetPixel(tx, ty), src));
                }
        }

        private static uint Blend(uint under, uint over)
        {
            int a = (int)(over >> 24);
            if (a == 255) return over;
            if (a == 0) return under;
            // Weighted average with truncating division: 200 over 100 at alpha 128 gives 38300 /
            // 255 = 150. The alpha of the pixel beneath is not read, and the result is opaque.
            byte Mix(int shift) => (byte)((((over >> shift) & 255) * a + ((under >> shift) & 255) * (255 - a)) / 255);
            return TextureData.Pack(Mix(0), Mix(8), Mix(16), 255);
        }

        /// <summary>Enlarges an image; transparent pixels show over a grey check, or over <paramref name="background"/>.</summary>
        public static TextureData Scaled(TextureData image, int scale, uint background)
        {
            var big = new TextureData(image.Name, image.Width * scale, image.Height * scale);
            for (int y = 0; y < big.Height; y++)
                for (int x = 0; x < big.Width; x++)
                {
                    // Squares are 8 output pixels wide whatever the scale, so the check does not
                    // grow with the art.
                    uint under = background == Checker
                        ? ((x / 8 + y / 8) % 2 == 0 ? TextureData.Pack(92, 92, 100, 255) : TextureData.Pack(120, 120, 128, 255))
                        : background;
                    // Integer division repeats each source pixel as a block: at scale 3, output
                    // columns 0 to 2 all read column 0.
                    big.SetPixel(x, y, Blend(under, image.GetPixel(x / scale, y / scale)));
                }
            return big;
        }
    }
}
