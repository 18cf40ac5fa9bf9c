/*
 * Turns a wave file into mono samples and measures how loud they are over time. Read walks the
 * chunks in file order, takes the sample layout from the format chunk and returns as soon as it
 * has decoded a data chunk, so the format has to come first. Levels then works on the decoded
 * samples and the sample rate alone.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Brickleaf.Tests.Window
{
    /// <summary>Reads a RIFF WAVE file of 16-bit or 32-bit float samples (plain or extensible header) as mono.</summary>
    public sealed class WaveFile
    {
        public int SampleRate { get; private set; }
        public float[] Mono { get; private set; }

        public static WaveFile Read(string path)
        {
            using var r = new BinaryReader(File.OpenRead(path));
            if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "RIFF") throw new InvalidDataException("not a RIFF file");
            r.ReadInt32();
            if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "WAVE") throw new InvalidDataException("not a WAVE file");
            int channels = 0, bits = 0, format = 0, rate = 0;
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                string id = Encoding.ASCII.GetString(r.ReadBytes(4));
                int size = r.ReadInt32();
                // Chunks are padded to an even length that the size field leaves out: a chunk of 5
                // bytes is followed by the next one 6 bytes on.
                long next = r.BaseStream.Position + size + (size & 1);
                if (id == "fmt ")
                {
                    format = r.ReadUInt16();
                    channels = r.ReadUInt16();
                    rate = r.ReadInt32();
                    r.ReadInt32();
                    r.ReadUInt16();
                    bits = r.ReadUInt16();
                    // The extensible header keeps the real format in the first two bytes of its sub-format.
                    if (format == 0xFFFE && size >= 26) { r.ReadUInt16(); r.ReadUInt16(); r.ReadUInt32(); format = r.ReadUInt16(); }
                }
                else if (id == "data")
                {
                    // A writer that was cut off may leave the size unset; read what is there.
                    long available = Math.Min(size <= 0 ? long.MaxValue : size, r.BaseStream.Length - r.BaseStream.Position);
                    var samples = new List<float>();
                    // One frame holds a sample for each channel: 16-bit stereo gives 2 * 16 / 8 =
                    // 4 bytes. An incomplete frame at the end is dropped by the loop condition.
                    int frameBytes = channels * bits / 8;
                    for (long read = 0; read + frameBytes <= available; read += frameBytes)
                    {
                        float sum = 0f;
                        for (int c = 0; c < channels; c++)
                            sum += format == 3 && bits == 32 ? r.ReadSingle() : bits == 16 ? r.ReadInt16() / 32768f : throw new InvalidDataException($"unsupported {bits}-bit format {format}");
                        // Averaging the channels keeps the mono value in the range of the single
                        // samples, where a plain sum could exceed it.
                        samples.Add(sum / channels);
                    }
                    return new WaveFile { SampleRate = rate, Mono = samples.ToArray() };
                }
                // Jumping to the computed position skips unknown chunks and any format bytes that
                // were not read.
                r.BaseStream.Position = next;
            }
            throw new InvalidDataException("no data chunk");
        }

        /// <summary>Root-mean-square level of consecutive windows of <paramref name="seconds"/>.</summary>
        public double[] Levels(double seconds)
        {
            // Samples per window: at 48000 Hz, 0.05 s is 2400. The window has to span at least one
            // sample, as the count divides below.
            int step = (int)(SampleRate * seconds);
            // Integer division leaves out a last window that is not full.
            var levels = new double[Mono.Length / step];
            for (int w = 0; w < levels.Length; w++)
            {
                double sum = 0;
                for (int i = w * step; i < (w + 1) * step; i++) sum += Mono[i] * Mono[i];
                levels[w] = Math.Sqrt(sum / step);
            }
            return levels;
        }
    }
}
