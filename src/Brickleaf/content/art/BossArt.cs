/*
 * Holds the pixel art of the bosses and their shots as rows of letters, and turns it into named
 * sprites. Each grid is read with a palette that gives its letters their colours, and two tables
 * join a name, a palette and a set of grids. AddTo walks those tables, has the outline added, and
 * stores each grid under a name ending in a frame number; Build does this in a fresh atlas. Frames
 * goes the other way and collects an animation by counting those numbers up from 0, so the naming
 * in AddTo and the lookup in Frames must change together.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Content.Art.Tiles;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>
    /// The five castle bosses and the shots thrown at the hero. Every boss stands 32 pixels tall
    /// (two units; the tortoise is 40 wide, the rest 32) on its feet (pivot bottom middle), faces left
    /// like the small enemies, and has a two-step walk ("ironhorn-walk_0", "_1"; the shade hovers)
    /// and one throwing or casting pose ("ironhorn-attack_0"). Shots turn or flicker about their
    /// middle over two frames and fly left too.
    /// </summary>
    public static class BossArt
    {
        /// <summary>
        /// The boss names are the first part of the sprite names, so art and lookup agree as long
        /// as both use these constants. As public constants they are copied into code that uses
        /// them when it is compiled, so an assembly that refers to them must be rebuilt after a
        /// change. A boss name alone finds no frames: Walk or Attack must be applied first, because
        /// "ironhorn_0" is not a sprite while "ironhorn-walk_0" is.
        /// </summary>
        public const string Ironhorn = "ironhorn";
        /// <summary>
        /// Gives "mossback-walk_0", "mossback-walk_1" and "mossback-attack_0". Its grids are 40
        /// letters wide where the other bosses have 32, so code that places or sizes bosses should
        /// not rely on one width.
        /// </summary>
        public const string Mossback = "mossback";
        public const string Cinder = "cinder";
        public const string Warden = "warden";
        /// <summary>
        /// Goes through the same Walk name as the others although its two frames show hovering, so
        /// callers need no special case for it.
        /// </summary>
        public const string Shade = "shade";

        /// <summary>
        /// Shot names are used as they stand, without Walk or Attack: AddTo adds just the frame
        /// number, giving "bone_0" and "bone_1". They can't clash with boss sprites, whose names
        /// have "-walk" or "-attack" before the number.
        /// </summary>
        public const string Bone = "bone";
        public const string Spike = "spike";
        public const string Ink = "ink";
        public const string Spark = "spark";
        public const string Rock = "rock";
        public const string Ember = "ember";
        public const string Orb = "orb";

        /// <summary>What a boss's walk (or hover) frames are called, for <see cref="Frames"/>.</summary>
        public static string Walk(string boss) => boss + "-walk";

        /// <summary>What a boss's throwing or casting frame is called, for <see cref="Frames"/>.</summary>
        public static string Attack(string boss) => boss + "-attack";

        // The castle's own outline tone, so the bosses sit with the enemies of the same levels.
        private const string Outline = CastleGround.Outline;

        /// <summary>
        /// Measured as a share of the sprite, so this is the middle of the bottom edge whatever the
        /// width, 32 or 40. Changing from walk to attack therefore keeps a boss on the same ground
        /// line. The last row of each boss grid is empty, which leaves a row below the drawn feet
        /// for the outline.
        /// </summary>
        private static readonly Vector2 Feet = new Vector2(0.5f, 0f);
        /// <summary>
        /// Shots are placed by their centre, so swapping their two frames turns or pulses them on
        /// the spot. Both grids of a shot have the same size, which keeps that centre still.
        /// </summary>
        private static readonly Vector2 Middle = new Vector2(0.5f, 0.5f);

        // Bronze shell plates over dark iron limbs, amber eyes behind the visor; a crackling spark in the raised claw.
        private static readonly Palette IronhornColours = new Palette()
            .Add('o', Outline)
            .Add('A', "#FFDC8C").Add('a', "#D8913E").Add('b', "#A0572A").Add('c', "#5E2C22")
            .Add('I', "#B08A8C").Add('i', "#7E5E6A").Add('j', "#563C4C").Add('k', "#3C2838")
            .Add('E', "#FFF8C0").Add('e', "#FFB82E")
            .Add('n', "#FFFFFF").Add('Y', "#FFF4A0").Add('y', "#FFE45A").Add('w', "#FF9A2A");

        // Moss over a horn-brown rim, grey stones grown into the moss, warm leathery skin, a small red eye.
        private static readonly Palette MossbackColours = new Palette()
            .Add('o', Outline)
            .Add('M', "#B4CC6A").Add('m', "#7A9E3C").Add('N', "#4C742E").Add('n', "#2C4826")
            .Add('R', "#DCCCBE").Add('r', "#A89284").Add('q', "#76625C").Add('Q', "#4C3C40")
            .Add('h', "#A8683A").Add('g', "#7A4428").Add('G', "#4E2A22")
            .Add('S', "#EEC07E").Add('s', "#C48C52").Add('t', "#8E5C36").Add('T', "#5A3624")
            .Add('W', "#FFF0D8").Add('k', "#2A1A1E").Add('x', "#FF7040");

        // Ember-red skin round a molten belly, a gold crown with red stones, a crest of flame above it.
        private static readonly Palette CinderColours = new Palette()
            .Add('o', Outline)
            .Add('R', "#FF9A5A").Add('r', "#E0502E").Add('q', "#A82E26").Add('Q', "#6A1E22")
            .Add('L', "#FFF4B0").Add('l', "#FFD060").Add('m', "#FFA23A").Add('M', "#E8702A")
            .Add('Y', "#FFF6C0").Add('y', "#FFC24A").Add('f', "#FF7A2A").Add('F', "#C83A26")
            .Add('G', "#FFE488").Add('g', "#E8AC3A").Add('d', "#A86A26").Add('D', "#7A4A22")
            .Add('p', "#3A1420").Add('n', "#FFFFFF").Add('e', "#5A0E18").Add('E', "#C42A3A");

        // Old bone, a dented iron helm, a red wooden shield with an iron rim and boss; embers in the eye holes.
        private static readonly Palette WardenColours = new Palette()
            .Add('o', Outline)
            .Add('B', "#F6F0E2").Add('b', "#D6CBB4").Add('c', "#A89880").Add('C', "#6E6052")
            .Add('H', "#D0B4AC").Add('h', "#9A7C7C").Add('j', "#684C52").Add('J', "#443038")
            .Add('S', "#E8784A").Add('s', "#B8482E").Add('z', "#7E2C26").Add('Z', "#501820")
            .Add('k', "#2A1820").Add('E', "#FFE27A");

        // Violet smoke, the dark of the hood, two sickly green eyes, a wooden staff with a pale orb.
        private static readonly Palette ShadeColours = new Palette()
            .Add('o', Outline)
            .Add('V', "#E8B8FF").Add('v', "#B07ADC").Add('u', "#7A4AAE").Add('U', "#4E2C78")
            .Add('d', "#2A1640").Add('E', "#E8FFB0").Add('e', "#9CFF5A")
            .Add('w', "#D8A868").Add('x', "#9A6A3C").Add('X', "#5E3E28")
            .Add('P', "#FFFFFF").Add('p', "#F0C8FF");

        /// <summary>
        /// The four bone tones are the same as in the Warden and spike palettes. The values are
        /// written out in each, so a new bone tone has to be changed in all three to keep them
        /// matching. Letters have a meaning inside one palette alone: 'c' is bone here but a dark
        /// shell tone in the Ironhorn palette.
        /// </summary>
        private static readonly Palette BoneColours = new Palette()
            .Add('o', Outline).Add('B', "#F6F0E2").Add('b', "#D6CBB4").Add('c', "#A89880").Add('C', "#6E6052");

        // A pale needle with a green cactus base; the glint runs along it.
        private static readonly Palette SpikeColours = new Palette()
            .Add('o', Outline).Add('Y', "#FFF8D0").Add('B', "#F6F0E2").Add('b', "#D6CBB4").Add('c', "#A89880").Add('C', "#6E6052")
            .Add('G', "#C8F080").Add('g', "#7CC04A").Add('h', "#3E7A34");

        /// <summary>
        /// From 'n' to 'J' the tones run from light to dark: a white glint, then the lit upper left
        /// of the blob, down to the shaded lower right. The 'o' that starts each palette does not
        /// occur in any grid below; it is there for the outline ring.
        /// </summary>
        private static readonly Palette InkColours = new Palette()
            .Add('o', Outline).Add('n', "#FFFFFF").Add('I', "#B89AE8").Add('i', "#6A4AB0").Add('j', "#3C2A78").Add('J', "#24184A");

        /// <summary>
        /// White, 's' and 'S' match the 'n', 'y' and 'w' of the spark in Ironhorn's raised claw, so
        /// the shot looks like the one in the attack pose. A change of tone here should be made
        /// there too.
        /// </summary>
        private static readonly Palette SparkColours = new Palette()
            .Add('o', Outline).Add('n', "#FFFFFF").Add('Y', "#FFF8D0").Add('s', "#FFE45A").Add('S', "#FF9A2A");

        /// <summary>
        /// The four stone tones 'R', 'r', 'q' and 'Q' equal those in the Mossback palette, so the
        /// rock looks like the stones on the shell. The moss 'M' is a stronger green than
        /// Mossback's own 'M', so the two letters must not be treated as one colour.
        /// </summary>
        private static readonly Palette RockColours = new Palette()
            .Add('o', Outline).Add('R', "#DCCCBE").Add('r', "#A89284").Add('q', "#76625C").Add('Q', "#4C3C40").Add('M', "#86B040");

        // Darker than the hero's fireball: a smouldering crimson core in an orange rim, trailing smoke.
        private static readonly Palette EmberColours = new Palette()
            .Add('o', Outline).Add('L', "#FFB050").Add('l', "#E8602A").Add('k', "#A8242A").Add('K', "#6A1822")
            .Add('z', "#9A8A8E").Add('Z', "#625458");

        /// <summary>
        /// The four violet tones 'V', 'v', 'u' and 'U' are those of the Shade's robe, and 'P' is
        /// the white of its staff orb, so the shot matches its caster. Recolouring one palette
        /// leaves the other as it was.
        /// </summary>
        private static readonly Palette OrbColours = new Palette()
            .Add('o', Outline).Add('P', "#FFFFFF").Add('V', "#E8B8FF").Add('v', "#B07ADC").Add('u', "#7A4AAE").Add('U', "#4E2C78");

        // Drawn without their outline; the ring is added round the filled shape. Each boss: walk, walk, attack.
        private static readonly string[][] IronhornFrames =
        {
            // walk, first step
            new[]
            {
                "................................",
                ".......AAb......................",
                "......Aab.......................",
                ".....Aab........................",
                "....Aab.........................",
                "....Aab.........................",
                "...AaabAAaaa...A................",
                "...AaabbAaaaaaAa................",
                "....AAAAAaaaaabab...............",
                "...aAAAAaaaaaabcb.a.............",
                "...kkkkkkkaaabbcAaaaaaa.........",
                "..kEEkkEEkaabbbcAaaaaaaaa.......",
                "..keekkeeaabbbccAaaaaaaaaa......",
                "...aaaaaabbbbcccaaaaaaaaaab.....",
                "....bbbbbbbccccaaaaaaaaaabbb....",
                "....cbbbbbbbbcaaaaaaaAAAAccc....",
                "......ccccIijccccaaAAcccbbbbc...",
                "........IIijcccccAAccaabbbbbc...",
                "........IijIbaaaAccaaabbbbbcc...",
                ".......IijIIbaaAccaaabbbbaccc...",
                ".....IiijjjkkbAccaaabbaaccccc...",
                ".....i.ijiiiiiacaabbaacccccc....",
                ".........iiiiijbbbbaacbccccc....",
                "..........kkkkkkbbaaccccccc.....",
                "...........jjjjkkbaccccccc......",
                ".........jjjjkkkkkccccccc.......",
                ".........ikk..kkcccccccjj.......",
                "........Iij.......c...ijjk......",
                "........Iijj...........ijjk.....",
                ".......Iiijj...........iijjk....",
                "......Iiijjk...........iijjkk...",
                "................................",
            },
            // walk, second step
            new[]
            {
                "................................",
                "................................",
                ".......AAb......................",
                "......Aab.......................",
                ".....Aab........................",
                "....Aab.........................",
                "....Aab.........................",
                "...AaabAAaaa...A................",
                "...AaabbAaaaaaAa................",
                "....AAAAAaaaaabab...............",
                "...aAAAAaaaaaabcb.a.............",
                "...kkkkkkkaaabbcAaaaaaa.........",
                "..kEEkkEEkaabbbcAaaaaaaaa.......",
                "..keekkeeaabbbccAaaaaaaaaa......",
                "...aaaaaabbbbcccaaaaaaaaaab.....",
                "....bbbbbbbccccaaaaaaAAAAccc....",
                "....cbbbbbbbbcaaaaaAAcccabbb....",
                "......ccccIijccccAAccaaabbbbc...",
                "........IIijcccccccaaaabbbbbc...",
                "........IijIbaaAccaaaabbbaacc...",
                ".......IijIIbaAccaaaabaaccccc...",
                ".....IiijjjkkaAcaaaaaaccbcccc...",
                ".....i.ijiiiiicaaabaacbbcccc....",
                ".........iiiiijbbbaacbbccccc....",
                "..........kkkkkkbbacbcccccc.....",
                "...........jjjjkkacccccccc......",
                "...........jjkkkkkccccccc.......",
                "...........kkkkkccccccck........",
                "...........Iijj...cijjk.........",
                "..........Iiijj...iijjk.........",
                "..........Iiijjk.iiijjk.........",
                "................................",
            },
            // attack
            new[]
            {
                "................................",
                ".......AAb......................",
                "......Aab........y..............",
                ".....Aab......w..y..w...........",
                "....Aab........yYnYy............",
                "....Aab......wyYnnnYyw..........",
                "...AaabAAaaa...yYnYy............",
                "...AaabbAaaaaawa.y..w...........",
                "....AAAAAaaaaababy..............",
                "...aAAAAaaaaaabIb.i.............",
                "...kkkkkkkaaabbIAijaaaa.........",
                "..kEEkkEEkaabbbcIijaaaaaa.......",
                "..keekkeeaabbbccIijaaaaaaa......",
                "...aaaaaabbbbccIijaaaaaaaab.....",
                "....bbbbbbbcccIijaaaaaaaabbb....",
                "....cbbbbbbbbIijaaaaaAAAAccc....",
                "......cccccciijccaaAAcccbbbbc...",
                "........IIIIcccccAAccaabbbbbc...",
                "........IIIIbaaaAccaaabbbbbcc...",
                "........IIIIbaaAccaaabbbbaccc...",
                "........jjjkkbAccaaabbaaccccc...",
                ".........iiiiiacaabbaacccccc....",
                ".........iiiiijbbbbaacbccccc....",
                "..........kkkkkkbbaaccccccc.....",
                "...........jjjjkkbaccccccc......",
                ".........jjjjkkkkkccccccc.......",
                ".........ikk..kkcccccccjj.......",
                "........Iij.......c...ijjk......",
                "........Iijj...........ijjk.....",
                ".......Iiijj...........iijjk....",
                "......Iiijjk...........iijjkk...",
                "................................",
            },
        };

        /// <summary>
        /// In the second step the body is drawn one row lower than in the first while the feet stay
        /// on the same row, so the walk bobs by one pixel, a sixteenth of a unit. In the attack the
        /// head is four rows higher than in the first step, the mouth is open, and the front foot
        /// is lifted five rows off the ground while the other legs stand. The letter 'x' colours
        /// both the eye and two cells inside that open mouth, so changing it in the palette affects
        /// both.
        /// </summary>
        private static readonly string[][] MossbackFrames =
        {
            // walk, first step
            new[]
            {
                "........................................",
                "........................................",
                "........................................",
                "........................................",
                ".......................Rr...............",
                ".................MMMMMMrqmmmm...........",
                "...............MMMRRrMMMmmmmmmm.........",
                ".............MMMMRRrrqMMmmmmmmmmN.......",
                "............MMMMMRrrqqMmmmmmRRrmmN......",
                "...........MMMMMMMqqQMMmmmmRRrrqmNN.....",
                "..........MMMMMMMMMMMMmmmmmRrrqqmNNN....",
                "..........MMMMMMMMMMmmmmmmmmqqQmNNNN....",
                ".........mMMMRrMMMMmmmRRrmmmmmmmNNNNN...",
                ".........mMMMrqMMmmmmRRrrqmmmmmNRrNNn...",
                "....SSSSsmmmmmmmmmmmmRrrqqmmmmNNrqNNn...",
                "..SSSSSSSsstmmmmmmmmmmqqQmmmmNNNNNNNn...",
                ".SSSTTTTSssstmmmmmmmmmmmmmmmNNNNNNNnn...",
                ".STTTSSSSssststmmmmhmmmmmmhhNNNNNggnn...",
                ".SkxSSSSstsststmmmhhhmmmmNggNNNNgggnn...",
                ".SkkSSsssstststmmhhhhhmNgggggNNggggnn...",
                ".SssssssssttsttmGhhhhhGgggggGgNgggGg....",
                ".TTTTTssstttttthGhhhggGgggggGgggggGg....",
                ".T.tsssstttttttgGgggggGgggggGgggggG..st.",
                "...ttttttttttgggGgggggGgggggGgggggt...t.",
                "........SssttgggGgggggGgggggGggggtT.....",
                "........SssttTtGGGGGGGGGGGGGGGGsttT.....",
                "........SGGGGGGGGGGGGGGGGGGGGGGGGGG.....",
                "........SssttTtTTT....tTTT...SssttT.....",
                "........SssttTtTTT....tTTT...SssttT.....",
                "........sssttTtTTT....tTTT...sssttT.....",
                "........WsWttTtTTT....tTTT...WsWttT.....",
                "........................................",
            },
            // walk, second step
            new[]
            {
                "........................................",
                "........................................",
                "........................................",
                "........................................",
                "........................................",
                ".......................Rr...............",
                ".................MMMMMMrqmmmm...........",
                "...............MMMRRrMMMmmmmmmm.........",
                ".............MMMMRRrrqMMmmmmmmmmN.......",
                "............MMMMMRrrqqMmmmmmRRrmmN......",
                "...........MMMMMMMqqQMMmmmmRRrrqmNN.....",
                "..........MMMMMMMMMMMMmmmmmRrrqqmNNN....",
                "..........MMMMMMMMMMmmmmmmmmqqQmNNNN....",
                ".........mMMMRrMMMMmmmRRrmmmmmmmNNNNN...",
                ".........mMMMrqMMmmmmRRrrqmmmmmNRrNNn...",
                "....SSSSsmmmmmmmmmmmmRrrqqmmmmNNrqNNn...",
                "..SSSSSSSsstmmmmmmmmmmqqQmmmmNNNNNNNn...",
                ".SSSTTTTSssstmmmmmmmmmmmmmmmNNNNNNNnn...",
                ".STTTSSSSssststmmmmhmmmmmmhhNNNNNggnn...",
                ".SkxSSSSstsststmmmhhhmmmmNggNNNNgggnn...",
                ".SkkSSsssstststmmhhhhhmNgggggNNggggnn...",
                ".SssssssssttsttmGhhhhhGgggggGgNgggGg....",
                ".TTTTTssstttttthGhhhggGgggggGgggggGg....",
                ".T.tsssstttttttgGgggggGgggggGgggggG..st.",
                "...ttttttttttgggGgggggGgggggGggggg....t.",
                "...........SsgggGgggggGgggggGgggg.......",
                "...........SsstGGGGGGGGGGGGGGGGT........",
                "...........GGGGGGGGGGGGGGGGGGGGG........",
                "...........SssttT.......tTSssttT........",
                "...........sssttT.......tTsssttT........",
                "...........WsWttT.......tTWsWttT........",
                "........................................",
            },
            // attack
            new[]
            {
                "........................................",
                "........................................",
                "........................................",
                "........................................",
                ".......................Rr...............",
                ".................MMMMMMrqmmmm...........",
                "...............MMMRRrMMMmmmmmmm.........",
                ".............MMMMRRrrqMMmmmmmmmmN.......",
                "............MMMMMRrrqqMmmmmmRRrmmN......",
                "...........MMMMMMMqqQMMmmmmRRrrqmNN.....",
                "....SSSSs.MMMMMMMMMMMMmmmmmRrrqqmNNN....",
                "..SSSSSSSsstMMMMMMMMmmmmmmmmqqQmNNNN....",
                ".SSSTTTTSssstRrMMMMmmmRRrmmmmmmmNNNNN...",
                ".STTTSSSSssststMMmmmmRRrrqmmmmmNRrNNn...",
                ".SkxSSSSstsststmmmmmmRrrqqmmmmNNrqNNn...",
                ".SkkSSsssstststmmmmmmmqqQmmmmNNNNNNNn...",
                ".TTTTTssssttsttmmmmmmmmmmmmmNNNNNNNnn...",
                ".GGGGGTssttttttmmmmhmmmmmmhhNNNNNggnn...",
                ".GxxGGtssttttttmmmhhhmmmmNggNNNNgggnn...",
                ".TTTTTTsttttthhmmhhhhhmNgggggNNggggnn...",
                "..ttttttttGhhhhmGhhhhhGgggggGgNgggGg....",
                ".....SSsstGhhhhhGhhhggGgggggGgggggGg....",
                "...SSsstT..gggggGgggggGgggggGgggggG..st.",
                "..SssttT....ggggGgggggGgggggGgggggt...t.",
                "..sstTT......gggGgggggGgggggGggggtT.....",
                "..WtWT........tGGGGGGGGGGGGGGGGsttT.....",
                "..............GGGGGGGGGGGGGGGGGGGGG.....",
                "..............tTTT....tTTT...SssttT.....",
                "..............tTTT....tTTT...SssttT.....",
                "..............tTTT....tTTT...sssttT.....",
                "..............tTTT....tTTT...WsWttT.....",
                "........................................",
            },
        };

        /// <summary>
        /// The second step lowers the crown and body by one row and brings the feet closer
        /// together; the flame above the crown also changes shape, so it flickers with the walk.
        /// The attack keeps the height and the feet of the first step, raises the arm on the right
        /// towards a ring of flame and opens the mouth. The letter 'E' appears in the crown stones,
        /// the eyes, the end of the tail and the open mouth, so a new colour for one shows in all
        /// of them.
        /// </summary>
        private static readonly string[][] CinderFrames =
        {
            // walk, first step
            new[]
            {
                "...............F................",
                "..............Ff................",
                "............F.Ffy...............",
                "............FfyYfF..............",
                "............fyYYyf..............",
                "............fyYYyf..............",
                "..........G..yGYy.G.............",
                "..........Gg.GGg.Gg.............",
                "..........GggGgggGgd............",
                "..........GgEgggEggd............",
                "......R...dddddddddD............",
                "......Rr..RRRRRRRrrrrr..........",
                ".......rqRRRRRRRrrrrrrr.........",
                ".....qqqRqqqRRRRrrrrrrrq........",
                "......nnnRnnnRRrrrrrrrrqq.......",
                "......eenReenRrrrrrrrrrqq.......",
                "......eEnReEnrrrrrrrrrqqqQ......",
                "......rrRLLLLLllrrrrrqqqqQ.EqE..",
                ".....pnpppnpLLlllrrrrqqqQQ..q...",
                "......pppppLLllllmrrqqqqQQ.q....",
                "......rpppLLllMllmrqqqqQQQ.qq...",
                "......rLLLLMllllmmqqqqQQQQrq....",
                ".....qQlllllMlllmmqqqQQQQrq.....",
                "....rqQlllllMMmmmMqqQQQQQ.......",
                "...RrQ..llMllmmmMMQQQQQQ........",
                "...rq....lmmmmmMMQQQQQQ.........",
                "..........mmmMMMQQQQQQ..........",
                "............MQQQQQQQ............",
                ".........rrqq.....rqqQ..........",
                ".........rrqqQ....rqqQ..........",
                ".......Rrrqqq....rrqqQQ.........",
                "................................",
            },
            // walk, second step
            new[]
            {
                "................................",
                "..............F.................",
                "..............fF................",
                ".............yfF.F..............",
                "............fFyYfF..............",
                "............fyYYyF..............",
                "............fyYYyf..............",
                "..........G..yGYy.G.............",
                "..........Gg.GGg.Gg.............",
                "..........GggGgggGgd............",
                "..........GgEgggEggd............",
                "......R...dddddddddD............",
                "......Rr..RRRRRRRrrrrr..........",
                ".......rqRRRRRRRrrrrrrr.........",
                ".....qqqRqqqRRRRrrrrrrrq........",
                "......nnnRnnnRRrrrrrrrrqq.......",
                "......eenReenRrrrrrrrrrqq.......",
                "......eEnReEnrrrrrrrrrqqqQ......",
                "......rrRLLLLLllrrrrrqqqqQ.EqE..",
                ".....pnpppnpLLlllrrrrqqqQQ..q...",
                "......pppppLLllllmrrqqqqQQ.q....",
                "......rpppLLllMllmrqqqqQQQ.qq...",
                "......rLLLLMllllmmqqqqQQQQrq....",
                ".....qQlllllMlllmmqqqQQQQrq.....",
                "....rqQlllllMMmmmMqqQQQQQ.......",
                "...RrQ..llMllmmmMMQQQQQQ........",
                "...rq....lmmmmmMMQQQQQQ.........",
                "..........mmmMMMQQQQQQ..........",
                "...........rMQQQQQQQ............",
                "...........rqqQ.rqqQ............",
                "..........Rrqqq.rrqqQQ..........",
                "................................",
            },
            // attack
            new[]
            {
                "...............F................",
                "..............Ff........f.......",
                "............F.Ffy......fFf......",
                "............FfyYfF...fFqqF......",
                "............fyYYyf...FqeeqF.....",
                "............fyYYyf...FqeeqF.....",
                "..........G..yGYy.G...FqqF......",
                "..........Gg.GGg.Gg....FF.......",
                "..........GggGgggGgd............",
                "..........GgEgggEggd...RrQ......",
                "......R...dddddddddD....Rr......",
                "......Rr..RRRRRRRrrrrr..Rq......",
                ".......rqRRRRRRRrrrrrrrrq.......",
                ".....qqqRqqqRRRRrrrrrrrq........",
                "......nnnRnnnRRrrrrrrrrqq.......",
                "......eenReenRrrrrrrrrrqq.......",
                "......eEnReEnrrrrrrrrrqqqQ......",
                "......rrRLLLLLllrrrrrqqqqQ.EqE..",
                "....pnppppnpLLlllrrrrqqqQQ..q...",
                "....ppEEEEppLllllmrrqqqqQQ.q....",
                ".....pEEEEpLllMllmrqqqqQQQ.qq...",
                "......ppppLMllllmmqqqqQQQQrq....",
                ".......lllllMlllmmqqqQQQQrq.....",
                ".......lllllMMmmmMqqQQQQQ.......",
                "........llMllmmmMMQQQQQQ........",
                ".........lmmmmmMMQQQQQQ.........",
                "..........mmmMMMQQQQQQ..........",
                "............MQQQQQQQ............",
                ".........rrqq.....rqqQ..........",
                ".........rrqqQ....rqqQ..........",
                ".......Rrrqqq....rrqqQQ.........",
                "................................",
            },
        };

        /// <summary>
        /// The first step has the feet seven cells apart; in the second they touch and the helmet,
        /// shield and ribs sit one row lower. The attack repeats the helmet, shield and legs of the
        /// first step and changes the arm on the right, which goes up instead of hanging down. An
        /// edit to the helmet or shield therefore has to be made in all three grids, shifted down
        /// by one row in the second, or the boss will seem to change shape as it moves.
        /// </summary>
        private static readonly string[][] WardenFrames =
        {
            // walk, first step
            new[]
            {
                "................................",
                "..........HHHHh.................",
                "........HHHJHhhhj...............",
                ".......HHhJHhhhhhj..............",
                ".......HhhhJHhhhhjj.............",
                ".......hhhhhhhhhjjJ.............",
                ".....HHHHHhhhhhhjjJJ............",
                ".....jjjjjjjjjJJJJ..............",
                "........BkkBkkbbc...............",
                "........BkEbkEbbc...............",
                "........BbbbBbbcc...............",
                "........kbBkbkbcC...............",
                ".....HHHHHkBkBbc................",
                "...HHHSSsHHh...bc...............",
                "..HHSSSSSsshhbbBbbcbc...........",
                "..HzSSSSssszhkbkkc..bc..........",
                ".HHSzSSSssszhjbBbbc.bc..........",
                ".HSSSSHHssszZjbkkc..bc..........",
                ".HsSSHhhjszzZjbBbcC.bC..........",
                ".HssshhjJzzZZjkbkC.bbc..........",
                ".hhsssjJzzZZjJ.bc..cC...........",
                "..hzzzzzzZzZJbbbcc..............",
                "..hhzzzZZZZZJcCbbc..............",
                "...jjjZZZjJJcc.cbc..............",
                ".....jjJJJ.bc....bc.............",
                "..........bc......bc............",
                ".........Bbc......Bbc...........",
                ".........bc........bc...........",
                ".........bc........bc...........",
                ".........bc.........bc..........",
                "......Bbbcc.......Bbbcc.........",
                "................................",
            },
            // walk, second step
            new[]
            {
                "................................",
                "................................",
                "..........HHHHh.................",
                "........HHHJHhhhj...............",
                ".......HHhJHhhhhhj..............",
                ".......HhhhJHhhhhjj.............",
                ".......hhhhhhhhhjjJ.............",
                ".....HHHHHhhhhhhjjJJ............",
                ".....jjjjjjjjjJJJJ..............",
                "........BkkBkkbbc...............",
                "........BkEbkEbbc...............",
                "........BbbbBbbcc...............",
                "........kbBkbkbcC...............",
                ".....HHHHHkBkBbc................",
                "...HHHSSsHHh...bc...............",
                "..HHSSSSSsshhbbBbbcbc...........",
                "..HzSSSSssszhkbkkc..bc..........",
                ".HHSzSSSssszhjbBbbc.bc..........",
                ".HSSSSHHssszZjbkkc..bc..........",
                ".HsSSHhhjszzZjbBbcC.bC..........",
                ".HssshhjJzzZZjkbkC.bbc..........",
                ".hhsssjJzzZZjJ.bc..cC...........",
                "..hzzzzzzZzZJbbbcc..............",
                "..hhzzzZZZZZJcCbbc..............",
                "...jjjZZZjJJcbccbc..............",
                ".....jjJJJ...bc.bc..............",
                "............Bbc.Bbc.............",
                "............bc..bc..............",
                "............bc..bc..............",
                "............bc..bc..............",
                ".........BbbccBbbcc.............",
                "................................",
            },
            // attack
            new[]
            {
                "................................",
                "..........HHHHh.........BB......",
                "........HHHJHhhhj......Bbbc.....",
                ".......HHhJHhhhhhj....bcbc......",
                ".......HhhhJHhhhhjj...bc........",
                ".......hhhhhhhhhjjJ..bc.........",
                ".....HHHHHhhhhhhjjJJBbc.........",
                ".....jjjjjjjjjJJJJ.Bbccc........",
                "........BkkBkkbbc...cCbc........",
                "........BkEbkEbbc.....bc........",
                "........BbbbBbbcc.....bc........",
                "........kbBkbkbcC....bc.........",
                ".....HHHHHkBkBbc....bc..........",
                "...HHHSSsHHh...bc..bc...........",
                "..HHSSSSSsshhbbBbbc.............",
                "..HzSSSSssszhkbkkc..............",
                ".HHSzSSSssszhjbBbbc.............",
                ".HSSSSHHssszZjbkkc..............",
                ".HsSSHhhjszzZjbBbcC.............",
                ".HssshhjJzzZZjkbkC..............",
                ".hhsssjJzzZZjJ.bc...............",
                "..hzzzzzzZzZJbbbcc..............",
                "..hhzzzZZZZZJcCbbc..............",
                "...jjjZZZjJJcc.cbc..............",
                ".....jjJJJ.bc....bc.............",
                "..........bc......bc............",
                ".........Bbc......Bbc...........",
                ".........bc........bc...........",
                ".........bc........bc...........",
                ".........bc.........bc..........",
                "......Bbbcc.......Bbbcc.........",
                "................................",
            },
        };

        /// <summary>
        /// Here the second frame is one row higher, not lower, and the wisps at the hem reach one
        /// row further below the robe, so the figure seems to rise and sink while its lowest wisp
        /// stays on the same row. That frame uses the top row of the grid, so the drawing can't be
        /// moved up any further. In the attack the staff leans out to the top left corner, its orb
        /// flares, and each eye has two bright 'E' cells in its upper row instead of one.
        /// </summary>
        private static readonly string[][] ShadeFrames =
        {
            // walk, first step
            new[]
            {
                "................................",
                "....pp................Vu........",
                "..pPPv..............VvvU........",
                "..pPvu........VVVVVvvuU.........",
                "...vu.......VVVVvvvvvuU.........",
                "...wxX.....VVVvvvvvvvuuU........",
                "....wx....VVvvvvvvvvvuuU........",
                "....wx...VVvvvvvvvvvvuuU........",
                "....wx...Vvddddddvvvvuuu........",
                "....wx..VvddddddddvvvuuU........",
                "....xX..VdeEddeEddvvvuuU........",
                "....wx..VdeeddeeddvvuuuU........",
                "....wx..vdddddddddvvuuuU........",
                "....wx...vdddddddvvvuuuUU.......",
                "....wx..VvvdddddvvvvuuuuU.......",
                "....xX.VVvvvvvvvvvvvvuuuuU......",
                "....wx.VvvvvvvuuvvvvvuuuuU......",
                "....wxVVVVvvvuuUvvvvuuuuuUU.....",
                "....pxVvvvvuuvuvvvvvuuuuuuU.....",
                "....ppvuuvvvvvuvvvvuuuuuuuU.....",
                "....xXvvvvvvvuvvvvvuuUuuuuUU....",
                "....wxvvvvvvvuvvvvuuuUuuuuUU....",
                "....wxvvvvvvuvvvvvuuuUuuuuUU....",
                "....wxvvvvvvuvvvvuuuuuuuuuuUU...",
                "....wxvvuvvvuvvvuuuuuUuuuuuUU...",
                "....xXuuuvvuuuvuuuuuUUuuuuUUU...",
                "....wxUuuuuUuuuUUuuuUuuUUUU.....",
                "....wxU.uuUU.uuUU.uuUU.UU.......",
                "....wxU..uU...uU...uU...U.......",
                ".........U.....U....U...........",
                "..........U.....U....U..........",
                "................................",
            },
            // walk, second step
            new[]
            {
                "....pp................Vu........",
                "..pPPv..............VvvU........",
                "..pPvu........VVVVVvvuU.........",
                "...vu.......VVVVvvvvvuU.........",
                "...wxX.....VVVvvvvvvvuuU........",
                "....wx....VVvvvvvvvvvuuU........",
                "....wx...VVvvvvvvvvvvuuU........",
                "....wx...Vvddddddvvvvuuu........",
                "....wx..VvddddddddvvvuuU........",
                "....xX..VdeEddeEddvvvuuU........",
                "....wx..VdeeddeeddvvuuuU........",
                "....wx..vdddddddddvvuuuU........",
                "....wx...vdddddddvvvuuuUU.......",
                "....wx..VvvdddddvvvvuuuuU.......",
                "....xX.VVvvvvvvvvvvvvuuuuU......",
                "....wx.VvvvvvvuuvvvvvuuuuU......",
                "....wxVVVVvvvuuUvvvvuuuuuUU.....",
                "....pxVvvvvuuvuvvvvvuuuuuuU.....",
                "....ppvuuvvvvvuvvvvuuuuuuuU.....",
                "....xXvvvvvvvuvvvvvuuUuuuuUU....",
                "....wxvvvvvvvuvvvvuuuUuuuuUU....",
                "....wxvvvvvvuvvvvvuuuUuuuuUU....",
                "....wxvvvvvvuvvvvuuuuuuuuuuUU...",
                "....wxvvuvvvuvvvuuuuuUuuuuuUU...",
                "....xXuuuvvuuuvuuuuuUUuuuuUUU...",
                "....wxUuuuuUuuuUUuuuUuuUUUU.....",
                "....wxUu.uUU.uuU.uuUU.uUU.......",
                "....wxU.uU...uUU..uU..U.........",
                ".......U.....uU....U............",
                "........U.....U.....U...........",
                ".........U.....U.....U..........",
                "................................",
            },
            // attack
            new[]
            {
                "p.V.p...........................",
                ".vPv..................Vu........",
                "VPPPV...............VvvU........",
                ".vPu..........VVVVVvvuU.........",
                "pwu.p.......VVVVvvvvvuU.........",
                ".wx........VVVvvvvvvvuuU........",
                ".wx.......VVvvvvvvvvvuuU........",
                ".wx......VVvvvvvvvvvvuuU........",
                "..wx.....Vvddddddvvvvuuu........",
                "..wx....VvddddddddvvvuuU........",
                "..wx....VdEEddEEddvvvuuU........",
                "..wx....VdeeddeeddvvuuuU........",
                "...wx...vdddddddddvvuuuU........",
                "...ppv...vdddddddvvvuuuUU.......",
                "...ppVVvvuvdddddvvvvuuuuU.......",
                "...wx..VVvvvuvvvvvvvvuuuuU......",
                "....wx.VvvvvvuuuvvvvvuuuuU......",
                "....wxVVvvvvvvvuvvvvuuuuuUU.....",
                "....wxVvvvvvvvuvvvvvuuuuuuU.....",
                "....wxvvvvvvvvuvvvvuuuuuuuU.....",
                ".....wxvvvvvvuvvvvvuuUuuuuUU....",
                ".....wxvvvvvvuvvvvuuuUuuuuUU....",
                ".....wxvvvvvuvvvvvuuuUuuuuUU....",
                "....VwxvvvvvuvvvvuuuuuuuuuuUU...",
                "....vvwxuvvvuvvvuuuuuUuuuuuUU...",
                "....uvwxuvvuuuvuuuuuUUuuuuUUU...",
                "....uuwxuuuUuuuUUuuuUuuUUUU.....",
                ".....uwxuuUU.uuUU.uuUU.UU.......",
                "......U..uU...uU...uU...U.......",
                ".........U.....U....U...........",
                "..........U.....U....U..........",
                "................................",
            },
        };

        /// <summary>
        /// A bone lying flat, eight cells wide and four high, and then the same bone upright, four
        /// wide and eight high. Alternating the two reads as quarter turns. The square grid of ten
        /// by ten gives both positions room round the same centre.
        /// </summary>
        private static readonly string[][] BoneGrids =
        {
            new[] { "..........", "..........", "..........", ".Bb....Bb.", "..bBBBBbc.", "..bccccbc.", ".bc....cC.", "..........", "..........", ".........." },
            new[] { "..........", "...B..b...", "...Bbbc...", "....Bc....", "....Bc....", "....bc....", "....bc....", "...bbcc...", "...b..C...", ".........." },
        };

        /// <summary>
        /// Twelve wide and eight high. The frames differ in two cells of one row: the bright 'Y'
        /// moves from the second column to the fifth, and plain bone tones fill the place it
        /// leaves. The shape stays the same, so the needle does not wobble. Its tip is on the left
        /// and its green base on the right, which fits a shot that flies left.
        /// </summary>
        private static readonly string[][] SpikeGrids =
        {
            new[] { "............", "............", "............", ".YBbbbbccgG.", "...cccccChg.", "............", "............", "............" },
            new[] { "............", "............", "............", ".BBbYbbccgG.", "...cccccChg.", "............", "............", "............" },
        };

        /// <summary>
        /// The blob is nine cells wide and seven high in the first frame, then ten wide and six
        /// high in the second, so it squashes and stretches as it flies. The white glint moves down
        /// one row with the top of the blob, which keeps it looking attached.
        /// </summary>
        private static readonly string[][] InkGrids =
        {
            new[] { "..........", "...Iiii...", "..Iniiiij.", ".IIiiiiijj", ".iiiiiijjJ", ".iiiiijjjJ", "..ijjjjjJ.", "...jJJJJ..", "..........", ".........." },
            new[] { "..........", "..........", "...Iiiii..", ".IIniiijj.", "IIiiiiijjj", "iiiiiijjjJ", ".ijjjjjjJ.", "..jJJ.JJ..", "..........", ".........." },
        };

        /// <summary>
        /// An upright cross followed by a diagonal one, with the orange 'S' cells between the arms
        /// in the first frame and at the tips in the second. Swapping them makes the spark crackle
        /// without any frame in between.
        /// </summary>
        private static readonly string[][] SparkGrids =
        {
            new[] { "..........", "....s.....", "....n.....", "..S.nY.S..", ".snnnnnns.", "...Ynn....", "..S.n..S..", "....n.....", "....s.....", ".........." },
            new[] { "..........", ".S......S.", "..n....n..", "...Yn.n...", "....nn....", "...nnnY...", "..n....n..", ".S......S.", "..........", ".........." },
        };

        /// <summary>
        /// The three moss cells move from the left of the top edge to the right, and the lower edge
        /// changes a little, which reads as rolling. The light tone 'R' stays at the upper left in
        /// both frames, so the light seems to come from one side while the stone turns.
        /// </summary>
        private static readonly string[][] RockGrids =
        {
            new[] { "..........", "...MMRr...", "..RRMrrq..", ".RRrrrrqq.", ".Rrrrrqqq.", ".rrrrqqqQ.", "..rqqqqQ..", "...qQQQ...", "..........", ".........." },
            new[] { "..........", "...RRrM...", "..RRrrMM..", ".RRrrrrqq.", ".Rrrrrqqq.", ".rrrqqqqQ.", ".qrqqqqQ..", "..QQqQ....", "..........", ".........." },
        };

        /// <summary>
        /// The dark core, letter 'K', covers the same cells in both frames; the rim and the smoke
        /// change round it. The smoke keeps to the last three columns, behind a shot that flies
        /// left, so the body sits left of the grid's centre and the pivot is not the middle of the
        /// core.
        /// </summary>
        private static readonly string[][] EmberGrids =
        {
            new[] { "............", "...Lll......", "..LlkklL..z.", ".LlkKKklLlzZ", ".lkKKKKkll..", ".lkKKKKklLl.", ".lkKKKKkl.zz", ".LlkKKkllLzZ", "..llkkll....", "...lll...z..", "............", "............" },
            new[] { "............", "...LLl...z..", "..LlkkllLzZ.", ".LlkKKkll...", ".lkKKKKklLlz", ".lkKKKKkl.zZ", ".lkKKKKkllL.", ".LlkKKkl..z.", "..llkklLl.zZ", "...lll......", "............", "............" },
        };

        /// <summary>
        /// Both frames have the same round silhouette, eight cells across, and therefore the same
        /// outline. What changes is the white heart, which grows from 7 'P' cells to 14, so the orb
        /// pulses in brightness and not in size.
        /// </summary>
        private static readonly string[][] OrbGrids =
        {
            new[] { "..........", "...vVVv...", "..vVPPVv..", ".vVPPPVvu.", ".vVPPVvvu.", ".vVVVvvuu.", ".uvvvvuuU.", "..uuuuuU..", "...UUUU...", ".........." },
            new[] { "..........", "...VVVv...", "..VPPPVv..", ".VPPPPPvu.", ".VPPPPVvu.", ".vVPPVvvu.", ".uvVvvvuU.", "..uuvuuU..", "...UUUU...", ".........." },
        };

        /// <summary>
        /// The order of the grids in a boss's array matters: AddTo takes 0 and 1 as the walk and 2
        /// as the attack, and would ignore a fourth. This table must stay below the palettes and
        /// grids it names, because static fields are set in the order they are written; placed
        /// above them it would hold nulls. A new boss needs a name, a palette, three grids and a
        /// line here.
        /// </summary>
        private static readonly (string Name, Palette Colours, string[][] Frames)[] Bosses =
        {
            (Ironhorn, IronhornColours, IronhornFrames),
            (Mossback, MossbackColours, MossbackFrames),
            (Cinder, CinderColours, CinderFrames),
            (Warden, WardenColours, WardenFrames),
            (Shade, ShadeColours, ShadeFrames),
        };

        /// <summary>
        /// Unlike the bosses, a shot may have any number of grids, since AddTo runs over the whole
        /// array and numbers them in order. The rule about position holds here as well: the
        /// palettes and grids must be declared above this table so that they are set before it
        /// reads them.
        /// </summary>
        private static readonly (string Name, Palette Colours, string[][] Frames)[] Shots =
        {
            (Bone, BoneColours, BoneGrids),
            (Spike, SpikeColours, SpikeGrids),
            (Ink, InkColours, InkGrids),
            (Spark, SparkColours, SparkGrids),
            (Rock, RockColours, RockGrids),
            (Ember, EmberColours, EmberGrids),
            (Orb, OrbColours, OrbGrids),
        };

        /// <summary>
        /// Works on a builder that the caller owns and does not finish it, so this art can also go
        /// into an atlas with other sprites. It adds 29 sprites: three for each of the five bosses
        /// and two for each of the seven shots. The static grids are passed on as they are and
        /// serve again on the next call.
        /// </summary>
        public static void AddTo(SpriteAtlasBuilder atlas)
        {
            // Bosses have a fixed layout of three grids, so each is picked by its index; an array
            // with fewer than three would fail here with an index out of range.
            foreach (var (name, colours, frames) in Bosses)
            {
                // The outline is added at this point and is not part of the stored rows, so an
                // edited grid gets a fitting ring by itself. The number after the underscore must
                // start at 0, because Frames begins its search there.
                atlas.Add(new PixelGrid(Walk(name) + "_0", colours, Rows.Outlined(frames[0])), Feet);
                // The second walk frame must carry the next number without a gap. If it were "_2",
                // Frames would stop after the first and the walk would be a still picture.
                atlas.Add(new PixelGrid(Walk(name) + "_1", colours, Rows.Outlined(frames[1])), Feet);
                // The third grid starts a numbering of its own under the attack name, so Frames
                // returns one sprite for an attack and two for a walk. A second attack pose would
                // need a line here as well as a grid, since nothing loops over the boss grids.
                atlas.Add(new PixelGrid(Attack(name) + "_0", colours, Rows.Outlined(frames[2])), Feet);
            }
            // The loop index serves both as the grid's position and as the number in its name, so
            // the order in the array is the order of the animation. For the orb this gives "orb_0"
            // and then "orb_1".
            foreach (var (name, colours, frames) in Shots)
                for (int i = 0; i < frames.Length; i++)
                    atlas.Add(new PixelGrid(name + "_" + i, colours, Rows.Outlined(frames[i])), Middle);
        }

        /// <summary>The boss and shot art in an atlas of its own.</summary>
        public static Dictionary<string, Sprite> Build()
        {
            // A new builder on each call: nothing is kept here, so calling Build again repeats the
            // drawing and packing. A caller that needs the sprites in several places should hold
            // on to the result.
            var atlas = new SpriteAtlasBuilder("bosses", 512);
            // The sprites have to be added before atlas.Build is called, since that call makes the
            // dictionary that is returned.
            AddTo(atlas);
            return atlas.Build();
        }

        /// <summary>
        /// The frames of one animation from an atlas built with <see cref="AddTo"/>, in order: a shot by
        /// its name, a boss by <see cref="Walk"/> or <see cref="Attack"/>.
        /// </summary>
        public static Sprite[] Frames(Dictionary<string, Sprite> sprites, string name)
        {
            // The number of frames found so far is also the next number to look for, so the list
            // and the search can't drift apart. For "ironhorn-walk" it finds "_0" and "_1", misses
            // "_2" and stops with two frames. A gap ends the search early, even when later numbers
            // exist.
            var frames = new List<Sprite>();
            while (sprites.TryGetValue(name + "_" + frames.Count, out var s)) frames.Add(s);
            // An unknown name gives an empty array, not null and not an error, so a caller that
            // takes the first frame should check the length. The array is new on each call, and
            // changing it leaves the dictionary as it was.
            return frames.ToArray();
        }
    }
}
