/*
 * Turns a written score into one loopable clip. Callers add voices and queue sections through
 * chained calls that return the same song, then call Render, which checks that each section's
 * voice names are known, has PatternParser turn the text into events and mixes the resulting tones
 * into a single buffer. Positions are counted in sixteenths and multiplied by a whole
 * SamplesPerStep, so no rounding error builds up along the loop. Score mistakes surface as
 * exceptions during Render, not when the sections are queued.
 */
using System;
using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Content.Sound
{
    /// <summary>
    /// A looping piece: a tempo, voices with their instruments, and the order of its sections. The
    /// tempo must put a whole number of samples on each sixteenth, so the loop is an exact number of
    /// bars and stays on the beat however often it comes round.
    /// </summary>
    public sealed class Song
    {
        public const int StepsPerBeat = 4;
        public const int BeatsPerBar = 4;
        public const int StepsPerBar = StepsPerBeat * BeatsPerBar;

        private enum Kind { Melody, Chords, Drums }

        /// <summary>
        /// Kind decides which fields are filled: Drums only for a drum voice, Instrument for the
        /// other two, and LowestKey only for chords, as a key number ("C3" gives 48).
        /// </summary>
        private sealed class Voice
        {
            public string Name;
            public Kind Kind;
            public Instrument Instrument;
            public DrumKit Drums;
            public int LowestKey;
        }

        private readonly List<Voice> _voices = new List<Voice>();
        private readonly List<Section> _order = new List<Section>();

        public string Name { get; }
        public int Bpm { get; }
        public int SampleRate { get; }
        public int SamplesPerStep { get; }
        public int SamplesPerBeat => SamplesPerStep * StepsPerBeat;
        public int SamplesPerBar => SamplesPerStep * StepsPerBar;

        public Song(string name, int bpm, int sampleRate)
        {
            if (bpm <= 0 || sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(bpm), "Tempo and sample rate must be positive.");
            // Long arithmetic, because 60 times a very high sample rate would overflow an int.
            long perMinute = 60L * sampleRate;
            // At 44100 Hz, 150 bpm gives 2646000 / 600 = 4410 samples and passes; 120 bpm gives
            // 5512.5 and is refused.
            if (perMinute % (bpm * StepsPerBeat) != 0)
                throw new ArgumentException($"Song \"{name}\": at {bpm} beats a minute a sixteenth is not a whole number of samples.", nameof(bpm));
            Name = name;
            Bpm = bpm;
            SampleRate = sampleRate;
            SamplesPerStep = (int)(perMinute / (bpm * StepsPerBeat));
        }

        public Song Melody(string voice, Instrument instrument) => AddVoice(new Voice { Name = voice, Kind = Kind.Melody, Instrument = instrument });

        /// <summary>A voice of chord symbols, voiced in the octave from <paramref name="lowestNote"/> up.</summary>
        public Song Chords(string voice, Instrument instrument, string lowestNote) =>
            AddVoice(new Voice { Name = voice, Kind = Kind.Chords, Instrument = instrument, LowestKey = Pitch.Key(lowestNote) });

        public Song Drums(string voice, DrumKit kit) => AddVoice(new Voice { Name = voice, Kind = Kind.Drums, Drums = kit });

        public Song Play(params Section[] sections)
        {
            // A section may be queued more than once; each occurrence adds its bars and is
            // rendered again at its own place.
            _order.AddRange(sections);
            return this;
        }

        public int Bars
        {
            get
            {
                int bars = 0;
                foreach (var s in _order) bars += s.Bars;
                return bars;
            }
        }

        public int SampleCount => Bars * SamplesPerBar;
        public double Seconds => (double)SampleCount / SampleRate;

        /// <summary>Renders the whole loop. Anything still sounding at the end comes back in at the start, so the loop has no seam.</summary>
        public AudioClip Render(double loudness)
        {
            var samples = new float[SampleCount];
            var tones = new List<Tone>();
            double stepSeconds = (double)SamplesPerStep / SampleRate;
            int sectionStep = 0;
            foreach (var section in _order)
            {
                // The loop below walks the song's voices, so text under a misspelled name would be
                // skipped silently without this check.
                CheckVoices(section);
                foreach (var voice in _voices)
                {
                    string text = section.TextFor(voice.Name);
                    if (text == null) continue;
                    var events = Parse(voice, text, section);
                    foreach (var e in events)
                    {
                        // One list serves all events; left uncleared, it would sound earlier tones
                        // again at this position.
                        tones.Clear();
                        if (voice.Kind == Kind.Drums) tones.AddRange(voice.Drums.Hit(e.Drum));
                        else voice.Instrument.Play(e, stepSeconds, tones);
                        // With 4410 samples a step, step 4 of a section that follows two bars
                        // starts at (32 + 4) * 4410 = 158760.
                        int at = (sectionStep + e.Step) * SamplesPerStep;
                        foreach (var t in tones) t.Render(samples, at + (int)Math.Round(t.Delay * SampleRate), SampleRate, wrap: true);
                    }
                }
                sectionStep += section.Bars * StepsPerBar;
            }
            // Normalizing waits until all voices and wrapped tails are mixed, so the loudness
            // applies to the finished loop and the balance between voices is kept.
            Loudness.Normalize(samples, SampleRate, loudness);
            return new AudioClip(Name, samples, SampleRate);
        }

        private Song AddVoice(Voice voice)
        {
            // Sections find their text by voice name, so two voices sharing a name would both play
            // the same part.
            foreach (var v in _voices)
                if (v.Name == voice.Name) throw new ArgumentException($"Song \"{Name}\" already has a voice \"{voice.Name}\".");
            _voices.Add(voice);
            return this;
        }

        private List<NoteEvent> Parse(Voice voice, string text, Section section)
        {
            int span;
            List<NoteEvent> events;
            switch (voice.Kind)
            {
                case Kind.Drums: events = PatternParser.Drums(text, StepsPerBar, out span); break;
                case Kind.Chords: events = PatternParser.Chords(text, StepsPerBar, voice.LowestKey, out span); break;
                default: events = PatternParser.Notes(text, StepsPerBar, out span); break;
            }
            // The parser only checks that each bar is full; this checks their number. Three bars
            // of text in a four-bar section give 48 instead of 64. Empty text spans 0 and fails
            // too, so a resting voice must be left out of the section.
            if (span != section.Bars * StepsPerBar)
                throw new FormatException($"Song \"{Name}\", section \"{section.Name}\", voice \"{voice.Name}\": {span} sixteenths for {section.Bars} bars.");
            return events;
        }

        private void CheckVoices(Section section)
        {
            foreach (var name in section.Voices)
            {
                bool known = false;
                foreach (var v in _voices) known |= v.Name == name;
                if (!known) throw new ArgumentException($"Song \"{Name}\", section \"{section.Name}\": no voice \"{name}\".");
            }
        }
    }
}
