/*
 * Writes the level song as text and supplies the bar repeater that BonusMusic uses too. Create
 * sets up four voices, then three eight-bar sections in which each part is matched to its voice by
 * name, and lists the sections in playing order. Within a section the parts run side by side, so
 * each has to fill the same 8 * 16 sixteenths. A note or chord without a length takes the one
 * before it, even across a bar line.
 */
namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// The level theme in C major at 126 beats a minute: a bouncy tune over off-beat chord stabs, a
    /// hopping triangle bass and noise drums. Sections A B A C, 32 bars, about a minute.
    /// </summary>
    public static class LevelMusic
    {
        /// <summary>
        /// Kick on beats one and three, snare on two and four; the extra kick at step 10 gives the
        /// bounce.
        /// </summary>
        private const string GrooveBar = "k.h.s.h.k.k.s.h.";

        public static Song Create(int sampleRate)
        {
            // A sixteenth is 60 / 126 / 4 = 0.119 s. Held for 0.88 of it, the lead leaves about
            // 0.014 s, so Instrument.Note cuts the 0.03 s release to that. Stabs(4, 2, 2) strikes
            // at steps 2, 6, 10 and 14, between the beats.
            var song = new Song(SoundBank.LevelTheme, 126, sampleRate)
                .Melody("lead", new Instrument(Wave.Pulse25, 0.5).Shape(0.004, 0.08, 0.65, 0.03).Hold(0.88).Vibrato(0.3, 5.5, 0.18))
                .Chords("chords", new Instrument(Wave.Pulse12, 0.24).Shape(0.002, 0.06, 0.45, 0.02).Hold(0.7).Strum(1.0 / 60.0).Stabs(4, 2, 2), "G4")
                .Melody("bass", new Instrument(Wave.Triangle, 0.75).Shape(0.003, 0.1, 0.8, 0.03).Hold(0.85))
                .Drums("drums", new DrumKit(0.6));

            // Bar seven splits into Dm7 and G7 of 8 sixteenths each, and the bass changes root at
            // the same point. The C after them needs its own :16.
            var a = new Section("A", 8)
                .Part("lead",
                    "G4:2 C5:2 E5:3 D5:1 C5:2 E5:2 G5:4 | G5:2 F5:2 E5:2 D5:2 E5:4 B4:4 |" +
                    "A4:2 C5:2 F5:3 E5:1 F5:2 A5:2 C6:4 | B5:2 A5:2 G5:2 F5:2 D5:4 r:4 |" +
                    "G4:2 C5:2 E5:3 D5:1 C5:2 E5:2 G5:4 | A5:3 G5:1 E5:2 C5:2 A4:4 C5:2 E5:2 |" +
                    "D5:2 F5:2 A5:4 G5:2 F5:2 D5:2 B4:2 | C5:4 E5:2 G5:2 C6:6 r:2")
                .Part("chords", "C:16 | Em | F | G | C | Am | Dm7:8 G7 | C:16")
                .Part("bass",
                    "C2:2 C3 G2 C3 C2 C3 E2 G2 | E2 E3 B2 E3 E2 E3 B2 G2 | F2 F3 C3 F3 F2 F3 A2 C3 | G2 G3 D3 G3 G2 G3 B2 D3 |" +
                    "C2 C3 G2 C3 C2 C3 E2 G2 | A2 A3 E3 A3 A2 A3 E3 C3 | D2 D3 A2 D3 G2 G3 D3 B2 | C2 C3 G2 C3 C2:4 E2:2 G2")
                .Part("drums", Repeat(GrooveBar, 7) + "k.h.s.h.k.h.s.ss");

            // Starts on F instead of C and ends on G7, which pulls back to the C that opens A. The
            // G# in lead and bass belongs to the E7 bar.
            var b = new Section("B", 8)
                .Part("lead",
                    "C6:4 A5:2 F5:2 A5:4 C6:4 | B5:4 G5:2 D5:2 G5:4 B5:4 |" +
                    "B5:3 A5:1 G5:2 E5:2 B4:4 E5:4 | C6:3 B5:1 A5:2 E5:2 C5:4 A4:4 |" +
                    "D5:2 F5 A5 D6 C6 A5 F5:4 | G5:2 B5:2 D6:4 B5:2 G5:2 D5:4 |" +
                    "E5:2 G#5:2 B5:4 D6:4 B5:4 | A5:4 C6:4 B5:2 A5 G5 F5")
                .Part("chords", "F:16 | G | Em | Am | Dm | G | E7 | Am:8 G7")
                .Part("bass",
                    "F2:2 F3 C3 F3 F2 F3 C3 A2 | G2 G3 D3 G3 G2 G3 D3 B2 | E2 E3 B2 E3 E2 E3 B2 G2 | A2 A3 E3 A3 A2 G2 F2 E2 |" +
                    "D2 D3 A2 D3 D2 D3 A2 F2 | G2 G3 D3 G3 G2 G3 D3 B2 | E2 E3 B2 E3 E2 E3 G#2 B2 | A2 A3 E3 A3 G2 G3 F3 D3")
                .Part("drums", Repeat("k.h.s.h.k.h.s.o.", 7) + "k.h.s.h.k.s.ssss");

            // Bar five repeats bar one, then the line climbs to F6. In "E5:1 r" the rest also
            // lasts one sixteenth.
            var c = new Section("C", 8)
                .Part("lead",
                    "E5:1 r E5:2 A5 E5 C6:3 B5:1 A5:4 | F5:1 r F5:2 A5 F5 C6:3 A5:1 F5:4 |" +
                    "G5:1 r G5:2 E5 C5 E5:3 F5:1 G5:4 | D6:2 C6 B5 A5 G5:4 D5 |" +
                    "E5:1 r E5:2 A5 E5 C6:3 B5:1 A5:4 | F5:1 r F5:2 A5 C6 F6:3 E6:1 C6:4 |" +
                    "D6:2 C6 A5 F5 G5 B5 D6 F6 | E6:2 D6 C6 B5 G5:4 r")
                .Part("chords", "Am:16 | F | C | G | Am | F | Dm:8 G7 | G:16")
                .Part("bass",
                    "A2:2 A3 E3 A3 A2 A3 E3 A3 | F2 F3 C3 F3 F2 F3 C3 F3 | C2 C3 G2 C3 C2 C3 G2 C3 | G2 G3 D3 G3 G2 G3 D3 G3 |" +
                    "A2 A3 E3 A3 A2 A3 E3 A3 | F2 F3 C3 F3 F2 F3 C3 F3 | D2 D3 A2 D3 G2 G3 D3 G3 | G2 G3 D3 G3 G2 A2 B2 D3")
                .Part("drums", Repeat("k.h.s.hkk.h.s.h.", 7) + "k.h.s.h.s.s.sss.");

            // The same A section object is played twice, so an edit to it changes both passes.
            return song.Play(a, b, a, c);
        }

        /// <summary>
        /// Puts a bar line after every copy, the last included, so a closing bar can be added
        /// directly: seven copies plus a fill make the eight bars of a section. Zero times gives an
        /// empty text.
        /// </summary>
        internal static string Repeat(string bar, int times)
        {
            var text = "";
            for (int i = 0; i < times; i++) text += bar + "|";
            return text;
        }
    }
}
