/*
 * Checks the rendered sound clips by measuring their samples instead of comparing them with stored
 * audio. The tests read the shared bank, look clips up by name, and test length, loudness, peak
 * level, silence at the ends and pitch. Pitch is estimated by CrossingRate, which counts sign
 * changes, so it gives a rough frequency and not a spectrum. Music loops are also checked against
 * the song they were rendered from, and a second render is compared with the shared bank sample by
 * sample.
 */
using System;
using Brickleaf.Content.Sound;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Audio
{
    public class SoundBankTests
    {
        /// <summary>
        /// Either means that no direction is asserted, so such a row checks only length, loudness,
        /// range and the ends.
        /// </summary>
        public enum Pitched { Either, Rising, Falling }

        private static SoundBank Bank => SoundBank.Shared;

        [Theory]
        [InlineData(SoundBank.Jump, Pitched.Rising)]
        [InlineData(SoundBank.Coin, Pitched.Rising)]
        [InlineData(SoundBank.Stomp, Pitched.Falling)]
        [InlineData(SoundBank.BrickBreak, Pitched.Either)]
        [InlineData(SoundBank.BlockBump, Pitched.Either)]
        [InlineData(SoundBank.PowerUp, Pitched.Rising)]
        [InlineData(SoundBank.PowerUpAppear, Pitched.Rising)]
        [InlineData(SoundBank.EnemyKnockOut, Pitched.Either)]
        [InlineData(SoundBank.OutOfTime, Pitched.Falling)]
        [InlineData(SoundBank.LevelFinished, Pitched.Either)]
        [InlineData(SoundBank.Shot, Pitched.Either)]
        [InlineData(SoundBank.Trampoline, Pitched.Rising)]
        [InlineData(SoundBank.EnemyThrow, Pitched.Either)]
        [InlineData(SoundBank.GoDown, Pitched.Falling)]
        [InlineData(SoundBank.PlayerDie, Pitched.Falling)]
        public void Each_effect_is_short_as_loud_as_the_others_and_moves_the_way_it_should(string name, Pitched pitched)
        {
            var clip = Bank[name];
            var s = clip.Samples;
            Assert.Equal(SoundBank.SampleRate, clip.frequency);
            Assert.InRange(clip.length, 0.08f, 0.6f);
            // The measured loudness may differ from the target by at most one percent either way.
            Assert.InRange(Loudness.Measure(s, clip.frequency), SoundBank.TargetLoudness * 0.99, SoundBank.TargetLoudness * 1.01);
            AssertWithinFullScale(s);
            Assert.True(Math.Abs(s[0]) < 1e-3 && Math.Abs(s[^1]) < 1e-3, "starts and ends at rest, so it cannot click");

            // Compares the first fifth of the clip with its last three tenths and ignores the
            // middle. For 10000 samples the ranges are 0 to 2000 and 7000 to 10000.
            double early = CrossingRate(s, 0, s.Length / 5);
            double late = CrossingRate(s, s.Length * 7 / 10, s.Length);
            // The margins keep small wobbles from counting as movement: a start of 400 Hz needs an
            // end above 520 Hz to rise, or below 280 Hz to fall.
            if (pitched == Pitched.Rising) Assert.True(late > 1.3 * early, $"{name} should rise: {early:F0} Hz then {late:F0} Hz");
            if (pitched == Pitched.Falling) Assert.True(late < 0.7 * early, $"{name} should fall: {early:F0} Hz then {late:F0} Hz");
        }

        [Fact]
        public void The_coin_is_bright_and_the_stomp_and_block_are_dull()
        {
            double coin = CrossingRate(Bank[SoundBank.Coin].Samples);
            Assert.True(coin > 800, $"coin at {coin:F0} Hz");
            foreach (var dull in new[] { SoundBank.Stomp, SoundBank.BlockBump })
            {
                double rate = CrossingRate(Bank[dull].Samples);
                Assert.True(rate < 300, $"{dull} at {rate:F0} Hz");
            }
        }

        [Theory]
        [InlineData(SoundBank.LevelTheme, 50.0, 70.0)]
        [InlineData(SoundBank.BonusTheme, 25.0, 45.0)]
        public void Each_music_loop_is_whole_bars_long_at_the_shared_loudness_and_meets_itself_at_rest(string name, double minSeconds, double maxSeconds)
        {
            // A name other than the level theme selects the bonus song, so the name assertion
            // below catches a row paired with the wrong song.
            var song = name == SoundBank.LevelTheme ? Bank.LevelSong : Bank.BonusSong;
            var clip = Bank[name];
            var s = clip.Samples;
            Assert.Equal(name, song.Name);
            Assert.InRange(clip.length, minSeconds, maxSeconds);
            // Holds only if a beat is a whole number of samples. At a rate of 44100, 120 beats a
            // minute gives 22050 × 120 = 2646000 = 60 × 44100, while 130 would need 20353.8
            // samples and could not match.
            Assert.Equal(60L * SoundBank.SampleRate, (long)song.SamplesPerBeat * song.Bpm);
            Assert.Equal(song.Bars * song.SamplesPerBar, s.Length);
            Assert.Equal(0, song.Bars % 4);
            Assert.InRange(Loudness.Measure(s, clip.frequency), SoundBank.TargetLoudness * 0.99, SoundBank.TargetLoudness * 1.01);
            AssertWithinFullScale(s);
            // The last sample runs straight into the first when the loop comes round.
            Assert.True(Math.Abs(s[^1]) < 0.01 && Math.Abs(s[0]) < 0.01, $"seam {s[^1]} -> {s[0]}");
            // No bar is left empty: the piece plays all the way through.
            for (int bar = 0; bar < song.Bars; bar++)
                Assert.True(Loudness.Measure(s.AsSpan(bar * song.SamplesPerBar, song.SamplesPerBar).ToArray(), clip.frequency) > 0.05, $"bar {bar + 1} is nearly silent");
        }

        [Fact]
        public void The_bonus_theme_is_shorter_and_faster_than_the_level_theme()
        {
            Assert.True(Bank.BonusSong.Bpm > Bank.LevelSong.Bpm);
            Assert.True(Bank[SoundBank.BonusTheme].length < Bank[SoundBank.LevelTheme].length);
        }

        [Fact]
        public void Rendering_again_gives_the_same_samples()
        {
            var again = SoundBank.Render();
            // Without a separate instance the comparison below would set the bank against itself
            // and prove nothing.
            Assert.NotSame(Bank, again);
            // The loop below walks only the shared bank's clips, so a surplus clip in the new bank
            // shows up here or not at all.
            Assert.Equal(Bank.Effects.Count + Bank.Music.Count, again.Effects.Count + again.Music.Count);
            foreach (var list in new[] { Bank.Effects, Bank.Music })
                foreach (var clip in list)
                    Assert.True(clip.Samples.AsSpan().SequenceEqual(again[clip.name].Samples), clip.name);
        }

        private static void AssertWithinFullScale(float[] s)
        {
            // The range test is negated so that NaN fails too: both comparisons with NaN are
            // false, which a plain test for v < -1 or v > 1 would let through.
            foreach (float v in s)
                if (!(v >= -1f && v <= 1f)) Assert.Fail($"sample {v} is beyond full scale");
        }

        private static double CrossingRate(float[] s) => CrossingRate(s, 0, s.Length);

        /// <summary>Zero crossings per second over two: the frequency of a plain tone.</summary>
        private static double CrossingRate(float[] s, int from, int to)
        {
            int crossings = 0;
            // Starts one past the range's first sample because each sample is compared with the
            // one before it. Zero counts as positive, so touching zero from above is no crossing.
            for (int i = from + 1; i < to; i++)
                if ((s[i] >= 0f) != (s[i - 1] >= 0f)) crossings++;
            // A tone crosses zero twice a cycle, hence the half: 880 crossings in one second of
            // samples give 440 Hz. The range must not be empty, or the division yields NaN.
            return crossings * 0.5 * SoundBank.SampleRate / (to - from);
        }
    }
}
