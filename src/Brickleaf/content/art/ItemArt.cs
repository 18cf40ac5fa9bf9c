/*
 * Turns small text grids, one character per cell, into the sprites for power-ups, effects and
 * debris. Each set of grids has a palette that gives its letters their colours. AddTo names every
 * frame with a stem and an index and adds it to the atlas it is handed; Build does this on a fresh
 * atlas, and Frames later gathers one stem's sprites back out of the finished dictionary. The link
 * between writing and reading is the name alone, so both sides must keep the same pattern. New art
 * needs a grid, a palette that holds its letters and a step in AddTo.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>
    /// What comes out of blocks and what is left when they break: the walking sprout (growth), the
    /// flame bloom (fire), the star charm (shield), the sparkle where a coin was taken, the rock
    /// puff a block gives when something pops out of it, and the spinning shards of broken bricks,
    /// crates and slabs. Power-ups stand on their feet (pivot bottom middle); effects and shards
    /// turn about their middle, except the puff, which sits on the block's top.
    /// </summary>
    public static class ItemArt
    {
        /// <summary>
        /// These constants are stems, not full sprite names: AddTo appends an underscore and the
        /// frame index, so this one yields "sprout_0" and "sprout_1". Callers pass the bare stem to
        /// Frames.
        /// </summary>
        public const string Sprout = "sprout";
        public const string Bloom = "bloom";
        public const string Star = "star";
        public const string Sparkle = "sparkle";
        public const string RockPuff = "rock-puff";
        public const string BrickShard = "shard-brick";
        public const string CrateShard = "shard-crate";
        public const string SlabShard = "shard-slab";

        /// <summary>
        /// The same colour as 'o' in PlayerPalettes.Base, which is what makes items and hero look
        /// alike. The two are written separately, so a change here has to be repeated there.
        /// </summary>
        private const string Outline = "#2B1E2E";

        /// <summary>
        /// Pivots are fractions of the sprite's size with y rising from the bottom edge, so y = 0
        /// puts the anchor under the lowest row.
        /// </summary>
        private static readonly Vector2 Feet = new Vector2(0.5f, 0f);
        /// <summary>
        /// The grids that use this have even sides, so the anchor falls between cells: between
        /// columns 5 and 6 of a 12-wide sparkle, and between columns 2 and 3 of a 6-wide shard.
        /// </summary>
        private static readonly Vector2 Middle = new Vector2(0.5f, 0.5f);

        // Leaves share the hero's sprout greens; the seed is warm toasted brown.
        private static readonly Palette SproutColours = new Palette()
            .Add('o', Outline)
            .Add('L', "#E0FF8A").Add('l', "#9BE84A").Add('m', "#5CB534").Add('M', "#357A2E")
            .Add('T', "#F8D49A").Add('t', "#DDA062").Add('u', "#B0703E").Add('U', "#7A4628");

        /// <summary>
        /// The four greens repeat the values in SproutColours, so the flower's leaves match the
        /// sprout's only while both lists are edited together.
        /// </summary>
        private static readonly Palette BloomColours = new Palette()
            .Add('o', Outline).Add('n', "#FFFBE0")
            .Add('P', "#FFE27A").Add('p', "#FFA53A").Add('q', "#EE5A2E").Add('Q', "#A8302A")
            .Add('L', "#E0FF8A").Add('l', "#9BE84A").Add('m', "#5CB534").Add('M', "#357A2E");

        /// <summary>
        /// StarBody has no 'n'; that entry is here for the glint and twinkle stamps laid over it,
        /// which also borrow 'a'.
        /// </summary>
        private static readonly Palette StarColours = new Palette()
            .Add('o', Outline).Add('n', "#FFFFFF")
            .Add('s', "#FFF9D8").Add('a', "#FFE98A").Add('A', "#F2C14A").Add('d', "#C8862A");

        /// <summary>
        /// There is no 'o' here or in PuffColours because those two sets are added without the
        /// outline step.
        /// </summary>
        private static readonly Palette SparkleColours = new Palette()
            .Add('n', "#FFFFFF").Add('Y', "#FFF4A8").Add('y', "#FFD23A").Add('w', "#E29A1E");

        /// <summary>
        /// The digits are dust shades from lightest (1) to darkest (4); c, k and K colour the
        /// flying chips.
        /// </summary>
        private static readonly Palette PuffColours = new Palette()
            .Add('1', "#FFFBEA").Add('2', "#F2E6C6").Add('3', "#D9C9A3").Add('4', "#B5A382")
            .Add('c', "#D8C6A8").Add('k', "#A08A6C").Add('K', "#6A5844");

        /// <summary>
        /// Letters have meaning only inside their own palette, so grids cannot be swapped between
        /// sets: 'k' is a brick red-brown here but a chip colour in PuffColours.
        /// </summary>
        private static readonly Palette BrickColours = new Palette()
            .Add('o', Outline).Add('B', "#F2A46E").Add('b', "#D4703C").Add('k', "#A44C2A").Add('m', "#6A2C22");

        private static readonly Palette CrateColours = new Palette()
            .Add('o', Outline).Add('H', "#FFE39C").Add('w', "#F0AC52").Add('W', "#C47830").Add('X', "#8A4A22");

        /// <summary>
        /// 'W' is the lightest slab colour, while in CrateColours it is a mid brown.
        /// </summary>
        private static readonly Palette SlabColours = new Palette()
            .Add('o', Outline).Add('W', "#FFF4E0").Add('S', "#D8C6A8").Add('s', "#B09C80").Add('d', "#85725C").Add('D', "#5A4A3C");

        // The walkers, flowers, star and shards are drawn without their outline; the ring is added round the filled shape.
        private static readonly string[][] SproutGrids =
        {
            new[]
            {
                "................",
                ".LLl.......LLl..",
                ".Lllmm...LLllm..",
                "..mmmMM.Mlmmm...",
                "....MMMmMMM.....",
                ".......mM.......",
                ".....TTTttt.....",
                "....TTTttttu....",
                "...TTtttttttu...",
                "...Ttttttotou...",
                "...Ttttttotou...",
                "...tttttttuuU...",
                "....uuuuuuUU....",
                ".....uU...uU....",
                ".....UUU..UUU...",
                "................",
            },
            new[]
            {
                "................",
                "................",
                ".LLl.......LLl..",
                ".Lllmm...LLllm..",
                "..mmmMM.Mlmmm...",
                "....MMMmMMM.....",
                ".......mM.......",
                ".....TTTttt.....",
                "....TTTttttu....",
                "...TTtttttttu...",
                "...Ttttttotou...",
                "...Ttttttotou...",
                "...tttttttuuU...",
                "....uuuuuuUU....",
                "...UUU....UUU...",
                "................",
            },
        };

        /// <summary>
        /// From row 6 down both frames are identical, so only the petals above flicker while the
        /// leaves and stem hold still. As in the other outlined grids, the border cells are left
        /// empty to give the ring room.
        /// </summary>
        private static readonly string[][] BloomGrids =
        {
            new[]
            {
                "................",
                ".......P........",
                "...P...Pp...P...",
                "...Pp.PPpp.Pp...",
                "..PPpqPnPpqPpq..",
                "..PppqnnPpqppq..",
                "..PpqqpPppqqpQ..",
                "...pqqqppqqqQ...",
                "....qQQqqQQQ....",
                ".......mM.......",
                ".LLl...mM..Llm..",
                ".Lllmm.mMmLlmM..",
                "..mmMMMmMMmM....",
                ".......mM.......",
                ".......mM.......",
                "................",
            },
            new[]
            {
                "................",
                "..P..........P..",
                "..Pp....P...Pp..",
                "...Pp..PPp.Pp...",
                "..PPpqPPnpqPpq..",
                "..PppqPnnpqppq..",
                "..PpqqpPppqqpQ..",
                "...pqqqppqqqQ...",
                "....qQQqqQQQ....",
                ".......mM.......",
                ".LLl...mM..Llm..",
                ".Lllmm.mMmLlmM..",
                "..mmMMMmMMmM....",
                ".......mM.......",
                ".......mM.......",
                "................",
            },
        };

        /// <summary>
        /// One body serves all the star's frames, so its shape stays steady and only the overlays
        /// move. Glint and twinkle positions are cells of this grid, x from the left and y from the
        /// top, so moving a point here means moving its glint too.
        /// </summary>
        private static readonly string[] StarBody =
        {
            "................",
            "................",
            ".......ss.......",
            "......ssaa......",
            "......saaA......",
            ".....ssaaaA.....",
            ".sssssssaaaaAAd.",
            "..ssssaaaaaaAd..",
            "...saaaaaaaAd...",
            "....aaaaaaAd....",
            "....aaaaaaAd....",
            "...aaaaAaaaAd...",
            "...aaAd..aaAd...",
            "..aaAd....dAAd..",
            "..aAd......dAd..",
            "................",
        };

        // A glint runs round the points, one point a frame, while a twinkle comes and goes beside it.
        private static readonly (int X, int Y)[] StarGlints = { (8, 4), (12, 7), (11, 13), (3, 13) };
        /// <summary>
        /// Read by the same index as StarGlints, so it needs at least as many entries or AddTo runs
        /// past its end. The flag picks the large or the single-cell twinkle: large then small on
        /// the right, then the same on the left.
        /// </summary>
        private static readonly (int X, int Y, bool Full)[] StarTwinkles = { (12, 2, true), (12, 2, false), (3, 2, true), (3, 2, false) };
        /// <summary>
        /// The middle of this 3 by 3 stamp is its cell (1, 1), which is why AddTo subtracts 1 from
        /// each coordinate.
        /// </summary>
        private static readonly string[] Plus = { ".n.", "nnn", ".n." };
        private static readonly string[] FullTwinkle = { ".a.", "ana", ".a." };
        private static readonly string[] SmallTwinkle = { "n" };

        /// <summary>
        /// The burst grows from the centre, 6, then 10, then 12 cells across, and the last frame
        /// keeps only scattered cells so that it seems to die away.
        /// </summary>
        private static readonly string[][] SparkleGrids =
        {
            new[]
            {
                "............",
                "............",
                "............",
                ".....yy.....",
                ".....nn.....",
                "...ynnnny...",
                "...ynnnny...",
                ".....nn.....",
                ".....yy.....",
                "............",
                "............",
                "............",
            },
            new[]
            {
                "............",
                ".....yy.....",
                ".....YY.....",
                "..w..nn..w..",
                "...w.nn.w...",
                ".yYnnnnnnYy.",
                ".yYnnnnnnYy.",
                "...w.nn.w...",
                "..w..nn..w..",
                ".....YY.....",
                ".....yy.....",
                "............",
            },
            new[]
            {
                ".....YY.....",
                ".Y........Y.",
                "..y......y..",
                "............",
                "............",
                "Yy...YY...yY",
                "Yy...YY...yY",
                "............",
                "............",
                "..y......y..",
                ".Y........Y.",
                ".....YY.....",
            },
            new[]
            {
                "............",
                ".w........w.",
                "............",
                "............",
                "............",
                "w..........w",
                "y..........y",
                "............",
                "............",
                "............",
                ".w........w.",
                "............",
            },
        };

        /// <summary>
        /// The dust rests on the bottom row, with no empty row beneath, because the pivot places
        /// that edge on the block. Chips reach the side columns in the last frame, which would
        /// leave no space for an outline.
        /// </summary>
        private static readonly string[][] PuffGrids =
        {
            new[]
            {
                "................",
                "................",
                "................",
                "................",
                ".........ck.....",
                "......ck.kK.....",
                "......kK........",
                ".....112112.....",
                "....1123123.....",
                "....1233233.....",
            },
            new[]
            {
                "................",
                ".......ck..ck...",
                "...ck..kK..kK...",
                "...kK...........",
                "......1112......",
                ".....111223.....",
                "...1111223322...",
                "..112122334233..",
                "..122223344334..",
                "...2343344334...",
            },
            new[]
            {
                ".......ck....ck.",
                ".ck....kK....kK.",
                ".kK.............",
                "................",
                "................",
                "..112......122..",
                ".11233....12234.",
                ".12334.12.22344.",
                "..334.1234.344..",
                ".......34.......",
            },
            new[]
            {
                "................",
                "................",
                "................",
                "................",
                "ck............ck",
                "kK............kK",
                "..12.......23...",
                ".1.....ck....3..",
                ".......kK.......",
                "................",
            },
        };

        // Two turns of each chunk, a quarter apart, lit from the top left in both.
        private static readonly string[][] BrickShardGrids =
        {
            new[] { "......", ".BBBb.", ".Bbbk.", "...kk.", "...km.", "......" },
            new[] { "......", "...Bb.", "...bk.", ".BBbk.", ".kkkm.", "......" },
        };

        /// <summary>
        /// The second grid is the first one's shape turned clockwise, but shaded afresh. Rotating
        /// the finished picture instead would carry the highlight round with it.
        /// </summary>
        private static readonly string[][] CrateShardGrids =
        {
            new[] { "......", ".HH...", ".wwW..", "..wWX.", "...WX.", "......" },
            new[] { "......", "...Hw.", "..Hww.", ".HwW..", ".WX...", "......" },
        };

        private static readonly string[][] SlabShardGrids =
        {
            new[] { "......", ".WWWS.", ".SSsd.", ".Ssd..", ".sD...", "......" },
            new[] { "......", ".WWWS.", ".SSsd.", "..ssd.", "...dD.", "......" },
        };

        /// <summary>
        /// Works on any builder, so these sprites can share an atlas with other art, provided no
        /// other sprite there uses the same names.
        /// </summary>
        public static void AddTo(SpriteAtlasBuilder atlas)
        {
            for (int i = 0; i < SproutGrids.Length; i++)
                atlas.Add(new PixelGrid(Sprout + "_" + i, SproutColours, Rows.Outlined(SproutGrids[i])), Feet);
            for (int i = 0; i < BloomGrids.Length; i++)
                atlas.Add(new PixelGrid(Bloom + "_" + i, BloomColours, Rows.Outlined(BloomGrids[i])), Feet);
            // Outlined once, before the overlays, so the twinkle beside the star gets no dark
            // ring. The same rows go into each pass below, which relies on Overlay leaving its
            // input unchanged; otherwise glints would pile up from frame to frame.
            var star = Rows.Outlined(StarBody);
            for (int i = 0; i < StarGlints.Length; i++)
            {
                var (x, y) = StarGlints[i];
                var (tx, ty, full) = StarTwinkles[i];
                // Puts the centre of the plus on the glint cell: for frame 1 the glint is (12, 7),
                // so the stamp's corner goes to (11, 6).
                var frame = Rows.Overlay(star, Plus, x - 1, y - 1);
                // The large twinkle is shifted by 1 to centre it, as the plus is, while the single
                // cell needs no shift. Frame 0 stamps at (11, 1) and frame 1 at (12, 2), so both
                // are centred on the same cell.
                frame = full ? Rows.Overlay(frame, FullTwinkle, tx - 1, ty - 1) : Rows.Overlay(frame, SmallTwinkle, tx, ty);
                atlas.Add(new PixelGrid(Star + "_" + i, StarColours, frame), Feet);
            }
            // Sparkles and puffs go in as drawn; a ring would need an 'o' that their palettes
            // lack.
            for (int i = 0; i < SparkleGrids.Length; i++)
                atlas.Add(new PixelGrid(Sparkle + "_" + i, SparkleColours, SparkleGrids[i]), Middle);
            for (int i = 0; i < PuffGrids.Length; i++)
                atlas.Add(new PixelGrid(RockPuff + "_" + i, PuffColours, PuffGrids[i]), Feet);
            AddShards(atlas, BrickShard, BrickColours, BrickShardGrids);
            AddShards(atlas, CrateShard, CrateColours, CrateShardGrids);
            AddShards(atlas, SlabShard, SlabColours, SlabShardGrids);
        }

        /// <summary>
        /// Shared by the three kinds of debris, which differ only in stem, palette and grids. The
        /// index runs from 0 without gaps, as Frames requires.
        /// </summary>
        private static void AddShards(SpriteAtlasBuilder atlas, string name, Palette colours, string[][] grids)
        {
            for (int i = 0; i < grids.Length; i++)
                atlas.Add(new PixelGrid(name + "_" + i, colours, Rows.Outlined(grids[i])), Middle);
        }

        /// <summary>The item art in an atlas of its own.</summary>
        public static Dictionary<string, Sprite> Build()
        {
            // Each call draws everything again into a new atlas, so a caller should keep the
            // result rather than ask for it repeatedly.
            var atlas = new SpriteAtlasBuilder("items", 256);
            AddTo(atlas);
            return atlas.Build();
        }

        /// <summary>The frames of one item from an atlas built with <see cref="AddTo"/>, in order.</summary>
        public static Sprite[] Frames(Dictionary<string, Sprite> sprites, string name)
        {
            // The list's count doubles as the next index to look up, so the search stops at the
            // first missing number. With only "star_0" and "star_2" present it returns one frame,
            // and an unknown stem gives an empty array, not null.
            var frames = new List<Sprite>();
            while (sprites.TryGetValue(name + "_" + frames.Count, out var s)) frames.Add(s);
            return frames.ToArray();
        }
    }
}
