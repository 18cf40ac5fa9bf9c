/*
 * Defines each sound effect as a few layered tones, handed out one at a time under its SoundBank
 * name. Tones without At start together at zero; At delays one by that many seconds. Most effects
 * pair a main tone with a quieter layer, often an octave lower, or with a short noise burst for
 * the impact. An effect lasts until its latest tone has ended, release included, so a change to a
 * delay, length or release can lengthen the whole.
 */
using System.Collections.Generic;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// The game's sound effects, each well under 0.6 s and shaped to say what happened: rising for
    /// a jump or a power-up, a bright two-note for a coin, a dull thump for a stomp, a crunch for a
    /// brick, a falling phrase for a death, a fanfare at the finish.
    /// </summary>
    public static class EffectSounds
    {
        /// <summary>
        /// Effects are built as the caller enumerates. The longest is LevelFinished: its last notes
        /// start at 0.225 s, hold for 0.3 s and release for 0.05 s, 0.575 s in all.
        /// </summary>
        public static IEnumerable<SoundEffect> All()
        {
            // Both layers rise by the same ratio, 900 / 320 = 450 / 160, so the lower stays an
            // octave below throughout.
            yield return new SoundEffect(SoundBank.Jump)
                .Add(Tone.Of(Wave.Pulse25, 320, 0.16).GlideTo(900, 0.14).Shape(0.002, 0.06, 0.6, 0.05))
                .Add(Tone.Of(Wave.Triangle, 160, 0.16).GlideTo(450, 0.14).Shape(0.002, 0.06, 0.6, 0.05).Gain(0.4));

            // A major sixth upwards, the second note left to ring with a faint bell an octave above.
            yield return new SoundEffect(SoundBank.Coin)
                .Add(Tone.Of(Wave.Pulse25, "A5", 0.06).Shape(0.002, 0.0, 1.0, 0.006))
                .Add(Tone.Struck(Wave.Pulse25, "F#6", 0.32).At(0.065))
                .Add(Tone.Struck(Wave.Sine, "F#7", 0.2).At(0.065).Gain(0.25));

            // The falling triangle is the thump; the noise is over in 0.05 s and only marks the
            // contact.
            yield return new SoundEffect(SoundBank.Stomp)
                .Add(Tone.Struck(Wave.Triangle, 200, 0.13).GlideTo(55, 0.1))
                .Add(Tone.Struck(Wave.Noise, 1800, 0.05).Gain(0.5).Noise(0x51));

            // Noise falling in rate for the crunch, then three smaller bits of rubble.
            yield return new SoundEffect(SoundBank.BrickBreak)
                .Add(Tone.Struck(Wave.Noise, 9000, 0.32).GlideTo(2500, 0.3).Gain(0.8).Noise(0x7A1))
                .Add(Tone.Struck(Wave.Triangle, 140, 0.1).GlideTo(50))
                .Add(Tone.Struck(Wave.Noise, 5000, 0.05).At(0.07).Gain(0.5).Noise(0x233))
                .Add(Tone.Struck(Wave.Noise, 4200, 0.05).At(0.14).Gain(0.45).Noise(0x19B))
                .Add(Tone.Struck(Wave.Noise, 3500, 0.05).At(0.21).Gain(0.35).Noise(0x6E4));

            // The triangle starts at half the pulse's 190 Hz, adding weight below a short knock.
            yield return new SoundEffect(SoundBank.BlockBump)
                .Add(Tone.Struck(Wave.Pulse50, 190, 0.09).GlideTo(120, 0.08))
                .Add(Tone.Struck(Wave.Triangle, 95, 0.11).GlideTo(70));

            // The steps 0, 4, 7, 12 are a major chord with its octave, riding on a glide that
            // itself climbs an octave. At 0.035 s each, about 13 steps fit into 0.46 s.
            yield return new SoundEffect(SoundBank.PowerUp)
                .Add(Tone.Of(Wave.Pulse25, "G4", 0.46).GlideTo("G5").Arpeggio(0.035, 0, 4, 7, 12).Shape(0.003, 0.1, 0.75, 0.04))
                .Add(Tone.Of(Wave.Triangle, "G3", 0.46).GlideTo("G4").Shape(0.003, 0.1, 0.75, 0.04).Gain(0.3));

            // Both layers triple their pitch, keeping the octave between them, and only the upper
            // one wobbles. The 0.01 s attack is softer than the jump's 0.002 s.
            yield return new SoundEffect(SoundBank.PowerUpAppear)
                .Add(Tone.Of(Wave.Pulse12, 260, 0.4).GlideTo(780).Vibrato(1.2, 14).Shape(0.01, 0.1, 0.7, 0.05))
                .Add(Tone.Of(Wave.Triangle, 130, 0.4).GlideTo(390).Shape(0.01, 0.1, 0.7, 0.05).Gain(0.5));

            // A noise crack covers the start of a fall from 880 to 220 Hz, two octaves.
            yield return new SoundEffect(SoundBank.EnemyKnockOut)
                .Add(Tone.Struck(Wave.Noise, 14000, 0.06).Gain(0.6).Noise(0x2D))
                .Add(Tone.Of(Wave.Pulse25, 880, 0.16).GlideTo(220).Shape(0.002, 0.05, 0.6, 0.04));

            // Three falling steps and a sigh downwards.
            yield return new SoundEffect(SoundBank.OutOfTime)
                .Add(Tone.Of(Wave.Pulse25, "E5", 0.09).Shape(0.003, 0.03, 0.8, 0.01))
                .Add(Tone.Of(Wave.Pulse25, "C5", 0.09).At(0.1).Shape(0.003, 0.03, 0.8, 0.01))
                .Add(Tone.Of(Wave.Pulse25, "A4", 0.09).At(0.2).Shape(0.003, 0.03, 0.8, 0.01))
                .Add(Tone.Of(Wave.Pulse25, "F4", 0.22).GlideTo("C4", 0.2).At(0.3).Vibrato(0.4, 8).Shape(0.003, 0.05, 0.8, 0.04))
                .Add(Tone.Of(Wave.Triangle, "E4", 0.3).GlideTo("A3").Shape(0.005, 0.05, 0.8, 0.01).Gain(0.35))
                .Add(Tone.Of(Wave.Triangle, "F3", 0.22).GlideTo("C3", 0.2).At(0.3).Shape(0.003, 0.05, 0.8, 0.04).Gain(0.35));

            // A broken chord in parallel sixths over a bass, the last note held with vibrato.
            yield return new SoundEffect(SoundBank.LevelFinished)
                .Add(Tone.Of(Wave.Pulse50, "C5", 0.07).Shape(0.003, 0.02, 0.85, 0.005))
                .Add(Tone.Of(Wave.Pulse50, "G5", 0.07).At(0.075).Shape(0.003, 0.02, 0.85, 0.005))
                .Add(Tone.Of(Wave.Pulse50, "E5", 0.07).At(0.15).Shape(0.003, 0.02, 0.85, 0.005))
                .Add(Tone.Of(Wave.Pulse50, "C6", 0.3).At(0.225).Vibrato(0.3, 7, 0.08).Shape(0.003, 0.08, 0.7, 0.05))
                .Add(Tone.Of(Wave.Pulse25, "E4", 0.07).Shape(0.003, 0.02, 0.85, 0.005).Gain(0.5))
                .Add(Tone.Of(Wave.Pulse25, "B4", 0.07).At(0.075).Shape(0.003, 0.02, 0.85, 0.005).Gain(0.5))
                .Add(Tone.Of(Wave.Pulse25, "G4", 0.07).At(0.15).Shape(0.003, 0.02, 0.85, 0.005).Gain(0.5))
                .Add(Tone.Of(Wave.Pulse25, "E5", 0.3).At(0.225).Shape(0.003, 0.08, 0.7, 0.05).Gain(0.5))
                .Add(Tone.Of(Wave.Triangle, "C3", 0.14).Shape(0.003, 0.02, 0.9, 0.005).Gain(0.6))
                .Add(Tone.Of(Wave.Triangle, "G2", 0.07).At(0.15).Shape(0.003, 0.02, 0.9, 0.005).Gain(0.6))
                .Add(Tone.Of(Wave.Triangle, "C3", 0.3).At(0.225).Shape(0.003, 0.08, 0.8, 0.05).Gain(0.6));

            // A steep drop within 0.09 s, with high noise for the first 0.04 s.
            yield return new SoundEffect(SoundBank.Shot)
                .Add(Tone.Of(Wave.Pulse12, 1400, 0.09).GlideTo(320).Shape(0.001, 0.03, 0.6, 0.03))
                .Add(Tone.Struck(Wave.Noise, 20000, 0.04).Gain(0.3).Noise(0x155));

            // The glide ends at 0.25 s of 0.34 s, so the wobble goes on at the top pitch. Both
            // layers need the same vibrato and glide to stay an octave apart.
            yield return new SoundEffect(SoundBank.Trampoline)
                .Add(Tone.Of(Wave.Triangle, 140, 0.34).GlideTo(520, 0.25).Vibrato(1.5, 16).Shape(0.002, 0.1, 0.7, 0.06))
                .Add(Tone.Of(Wave.Pulse50, 280, 0.34).GlideTo(1040, 0.25).Vibrato(1.5, 16).Shape(0.002, 0.1, 0.7, 0.06).Gain(0.35));

            // The noise rises in rate with a slow 0.03 s attack, so it swishes rather than hits,
            // while the quiet pulse falls an octave beneath it.
            yield return new SoundEffect(SoundBank.EnemyThrow)
                .Add(Tone.Of(Wave.Noise, 3000, 0.16).GlideTo(12000, 0.1).Shape(0.03, 0.08, 0.3, 0.05).Noise(0x3C9))
                .Add(Tone.Of(Wave.Pulse12, 500, 0.12).GlideTo(250).Shape(0.01, 0.05, 0.5, 0.04).Gain(0.4));

            // Two waveforms on the same pitch path; glide and vibrato must match or the layers
            // drift apart. The thin pulse only adds edge to the triangle.
            yield return new SoundEffect(SoundBank.GoDown)
                .Add(Tone.Of(Wave.Triangle, 700, 0.42).GlideTo(140).Vibrato(0.8, 9).Shape(0.005, 0.1, 0.8, 0.05))
                .Add(Tone.Of(Wave.Pulse12, 700, 0.42).GlideTo(140).Vibrato(0.8, 9).Shape(0.005, 0.1, 0.8, 0.05).Gain(0.4));

            // The widest fall here, 1000 to 110 Hz, with the deepest vibrato, two semitones; the
            // noise marks just the first moment.
            yield return new SoundEffect(SoundBank.PlayerDie)
                .Add(Tone.Of(Wave.Pulse25, 1000, 0.36).GlideTo(110).Vibrato(2.0, 11).Shape(0.002, 0.1, 0.7, 0.08))
                .Add(Tone.Struck(Wave.Noise, 9000, 0.05).Gain(0.4).Noise(0x4F));
        }
    }
}
