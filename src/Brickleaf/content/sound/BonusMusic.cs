/*
 * Writes a song as text: Create declares four voices, fills three sections with one part per
 * voice, and hands the sections over in playing order. A part belongs to the voice of the same
 * name, so the names must match. The Head constants hold the six bars that the first and last
 * sections share; each section adds its own two bars to reach eight. The drum bars are multiplied
 * by LevelMusic.Repeat.
 */
namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// The bonus-room theme in G major at 150 beats a minute: running sixteenths on a hollow square
    /// lead, a walking bass and busier drums. Sections A B A', 24 bars.
    /// </summary>
    public static class BonusMusic
    {
        /// <summary>
        /// Sixteen characters, one per sixteenth; the letters are those DrumKit.Hit knows and '.'
        /// is a rest.
        /// </summary>
        private const string GrooveBar = "k.hhs.hhk.khs.hh";

        /// <summary>
        /// A length in sixteenths carries on until the next one: D5:1 G5 B5 D6 is 4, B5:2 G5 A5 B5
        /// is 8 and G5:4 is 4, making 16. The closing bar line lets more bars be appended.
        /// </summary>
        private const string HeadLead =
            "D5:1 G5 B5 D6 B5:2 G5 A5 B5 G5:4 | E5:1 G5 C6 E6 C6:2 G5 A5 B5 C6:4 |" +
            "B5:2 A5 G5 B5 D6:3 C6:1 B5:4 | A5:2 F#5 D5 F#5 A5 C6 B5 A5 |" +
            "G5:1 B5 E6:2 D6 B5 G5 B5 E5:4 | E5:1 G5 C6:2 B5 G5 E5 G5 C5:4 |";

        private const string HeadChords = "G:16 | C | G | D7 | Em | C |";

        private const string HeadBass =
            "G2:2 G3 D3 G3 G2 G3 B2 D3 | C2 C3 G2 C3 C2 C3 E2 G2 | G2 G3 D3 G3 G2 G3 B2 D3 |" +
            "D2 D3 A2 D3 D2 D3 F#2 A2 | E2 E3 B2 E3 E2 E3 G2 B2 | C2 C3 G2 C3 C2 C3 E2 G2 |";

        public static Song Create(int sampleRate)
        {
            // A sixteenth lasts 60 / 150 / 4 = 0.1 s. Held for 0.8 of that, a lead note leaves
            // 0.02 s, just enough for its release.
            var song = new Song(SoundBank.BonusTheme, 150, sampleRate)
                .Melody("lead", new Instrument(Wave.Pulse50, 0.42).Shape(0.003, 0.05, 0.6, 0.02).Hold(0.8).Vibrato(0.25, 6.5, 0.15))
                .Chords("chords", new Instrument(Wave.Pulse25, 0.2).Shape(0.002, 0.05, 0.4, 0.015).Hold(0.65).Strum(1.0 / 60.0).Stabs(4, 2, 2), "G4")
                .Melody("bass", new Instrument(Wave.Triangle, 0.75).Shape(0.003, 0.08, 0.8, 0.025).Hold(0.8))
                .Drums("drums", new DrumKit(0.6));

            var a = new Section("A", 8)
                .Part("lead", HeadLead +
                    "C#5:2 E5 G5 A5 C#6 A5 G5 E5 | F#5:2 A5 C6 A5 F#5 D5 E5 F#5")
                .Part("chords", HeadChords + "A7:16 | D7")
                .Part("bass", HeadBass + "A2:2 A3 E3 A3 A2 A3 G3 E3 | D2 D3 A2 D3 D2 E2 F#2 A2")
                .Part("drums", LevelMusic.Repeat(GrooveBar, 7) + "k.hhs.hhs.ssssss");

            // The chords move off to C and minor keys, then end on D7, which leads back to the
            // head in G.
            var b = new Section("B", 8)
                .Part("lead",
                    "G5:3 E5:1 C5:2 E5 G5 C6 E6:4 | D6:3 A5:1 F#5:2 A5 D6 C6 A5:4 |" +
                    "B5:3 F#5:1 D5:2 F#5 B5 A5 F#5:4 | E5:2 G5 B5 E6 D6 B5 G5:4 |" +
                    "A5:1 C6 E6:2 C6 A5 E5 A5 C6:4 | D6:1 C6 A5:2 F#5 D5 F#5 A5 D6:4 |" +
                    "B5:2 D6 B5 G5 D5 G5 B5:4 | A5:2 C6 A5 F#5 D5 E5 F#5 A5")
                .Part("chords", "C:16 | D | Bm | Em | Am | D | G | D7")
                .Part("bass",
                    "C2:2 C3 G2 C3 C2 C3 G2 C3 | D2 D3 A2 D3 D2 D3 A2 D3 | B2 B3 F#3 B3 B2 B3 F#3 D3 | E2 E3 B2 E3 E2 E3 B2 E3 |" +
                    "A2 A3 E3 A3 A2 A3 E3 A3 | D2 D3 A2 D3 D2 D3 F#2 A2 | G2 G3 D3 G3 G2 G3 D3 B2 | D2 D3 A2 D3 C3 A2 F#2 D2")
                .Part("drums", LevelMusic.Repeat("k.hhs.hok.hhs.ho", 7) + "k.hhs.hhs.s.ssss");

            // Am7:8 sets half-bar chords, so the final G must state :16 again to fill its bar.
            var closing = new Section("A'", 8)
                .Part("lead", HeadLead + "A5:2 C6 E6 C6 D6 C6 A5 F#5 | G5:4 D5:2 B4 G4:4 r")
                .Part("chords", HeadChords + "Am7:8 D7 | G:16")
                .Part("bass", HeadBass + "A2:2 A3 E3 A3 D2 D3 A2 F#2 | G2 G3 D3 G3 G2:4 D2:2 F#2")
                .Part("drums", LevelMusic.Repeat(GrooveBar, 7) + "k.hhs.hhk.s.s.s.");

            return song.Play(a, b, closing);
        }
    }
}
