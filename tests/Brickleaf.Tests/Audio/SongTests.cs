/*
 * Tests the song maker: scores that do not fit their bars, tempos that do not divide evenly, a
 * sound that wraps over the loop's end, and the keys behind note and chord names. OneBar builds
 * the smallest song for the rendering tests, a single bar of 16 steps with a lead or a drum line.
 */
using System;
using Brickleaf.Content.Sound;
using Xunit;

namespace Brickleaf.Tests.Audio
{
    public class SongTests
    {
        private const int Rate = 44100;

        private static Song OneBar(string lead = null, string drums = null)
        {
            var song = new Song("test", 150, Rate)
                .Melody("lead", new Instrument(Wave.Pulse50, 0.5))
                .Drums("drums", new DrumKit(1.0));
            var bar = new Section("only", 1);
            if (lead != null) bar.Part("lead", lead);
            if (drums != null) bar.Part("drums", drums);
            return song.Play(bar);
        }

        /// <summary>
        /// The drum rows have 15 characters, then 17, then 16 with an x that must not be accepted.
        /// Building and rendering both sit inside the lambda, so a refusal at either stage counts.
        /// </summary>
        [Theory]
        [InlineData("C5:4 D5 E5 F5:3", null)]
        [InlineData("C5:8 | D5:8 E5", null)]
        [InlineData("C5:4 D5 E5 F5 G5", null)]
        [InlineData("H5:16", null)]
        [InlineData("C5:0 D5:16", null)]
        [InlineData(null, "k.h.s.h.k.h.s.h")]
        [InlineData(null, "k.h.s.h.k.h.s.h.k")]
        [InlineData(null, "k.h.s.h.x.h.s.h.")]
        public void A_voice_that_does_not_fill_its_bars_exactly_or_cannot_be_read_is_refused(string lead, string drums)
        {
            Assert.Throws<FormatException>(() => OneBar(lead, drums).Render(0.2));
        }

        [Fact]
        public void A_tempo_that_splits_a_sample_is_refused_so_loops_never_drift_off_the_beat()
        {
            // A step is a quarter of a beat: 44100 * 60 / 150 / 4 is 4410 samples, while a tempo
            // of 128 gives about 5167.97, which is not whole.
            Assert.Throws<ArgumentException>(() => new Song("drifting", 128, Rate));
            Assert.Equal(4410, new Song("steady", 150, Rate).SamplesPerStep);
        }

        [Fact]
        public void A_hit_that_rings_past_the_end_of_the_loop_comes_back_in_at_the_start()
        {
            var atStart = OneBar(drums: "k...............").Render(0.2).Samples;
            var atEnd = OneBar(drums: "...............k").Render(0.2).Samples;
            int shift = 15 * 4410;
            float tail = 0f;
            // The kick begins 4410 samples before the end and nothing else is played, so sound in
            // the first 1500 samples can only be its wrapped tail.
            for (int i = 0; i < 1500; i++) tail = Math.Max(tail, Math.Abs(atEnd[i]));
            Assert.True(tail > 0.01f, "the kick's tail should sound at the start of the loop");
            // The same kick, only rotated: equal up to the overall gain.
            double gain = 0, best = 0;
            // The gain is taken at the loudest sample, where rounding disturbs the ratio least.
            for (int i = 0; i < atStart.Length; i++)
                if (Math.Abs(atStart[i]) > best) { best = Math.Abs(atStart[i]); gain = atEnd[(i + shift) % atEnd.Length] / atStart[i]; }
            for (int i = 0; i < atStart.Length; i++)
                Assert.True(Math.Abs(atEnd[(i + shift) % atEnd.Length] - gain * atStart[i]) < 1e-3, $"sample {i}");
        }

        [Theory]
        [InlineData("C4", 60)]
        [InlineData("A4", 69)]
        [InlineData("F#5", 78)]
        [InlineData("Bb3", 58)]
        public void Note_names_give_their_keys(string note, int key)
        {
            Assert.Equal(key, Pitch.Key(note));
        }

        /// <summary>
        /// With G4 as 67, notes below it move up an octave: F would be 65 and becomes 77, so the F
        /// chord reads A, C, F.
        /// </summary>
        [Theory]
        [InlineData("G7", new[] { 67, 71, 74, 77 })]
        [InlineData("F", new[] { 69, 72, 77 })]
        [InlineData("Am", new[] { 69, 72, 76 })]
        [InlineData("C#dim", new[] { 67, 73, 76 })]
        public void Chords_are_voiced_close_in_the_octave_above_the_lowest_note(string symbol, int[] keys)
        {
            Assert.Equal(keys, Chord.Keys(symbol, Pitch.Key("G4")));
        }
    }
}
