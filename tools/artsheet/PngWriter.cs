/*
 * Turns an array of packed pixels into a PNG file on disk. Write emits the signature, then the
 * header, the compressed pixels and the end marker as chunks, in the order PNG requires. Each
 * chunk gets a checksum from a lookup table that is computed once and only read afterwards.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Text;

namespace Brickleaf.Tools.ArtSheet
{
    /// <summary>Writes 8-bit RGBA pictures as PNG: one IDAT chunk, no scanline filtering.</summary>
    public static class PngWriter
    {
        private static readonly uint[] CrcTable = MakeCrcTable();

        /// <summary>
        /// Pixels run row by row from the top, with red in the lowest byte and alpha in the
        /// highest. A shorter array than width * height throws while indexing, after the file has
        /// been created.
        /// </summary>
        public static void Write(string path, int width, int height, uint[] rgba)
        {
            using var file = File.Create(path);
            file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });

            var header = new byte[13];
            WriteBigEndian(header, 0, (uint)width);
            WriteBigEndian(header, 4, (uint)height);
            // Eight bits per channel with colour type 6, which is RGBA. The last three header
            // bytes stay 0: deflate, standard filtering, no interlacing.
            header[8] = 8;
            header[9] = 6;
            WriteChunk(file, "IHDR", header);

            using var packed = new MemoryStream();
            // Disposing the zlib stream writes out its final data, so packed is complete only
            // after this block.
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                // Byte 0 stays zero, the PNG mark for an unfiltered row. The buffer can be reused
                // because each row overwrites the remaining bytes.
                var line = new byte[1 + width * 4];
                for (int y = 0; y < height; y++)
                {
                    for (int x = 0; x < width; x++)
                    {
                        uint p = rgba[y * width + x];
                        int o = 1 + x * 4;
                        line[o] = (byte)p;
                        line[o + 1] = (byte)(p >> 8);
                        line[o + 2] = (byte)(p >> 16);
                        line[o + 3] = (byte)(p >> 24);
                    }
                    z.Write(line);
                }
            }
            WriteChunk(file, "IDAT", packed.ToArray());
            WriteChunk(file, "IEND", Array.Empty<byte>());
        }

        private static void WriteChunk(Stream s, string type, byte[] data)
        {
            var len = new byte[4];
            WriteBigEndian(len, 0, (uint)data.Length);
            s.Write(len);
            var typeBytes = Encoding.ASCII.GetBytes(type);
            s.Write(typeBytes);
            s.Write(data);
            // The checksum covers the type and the data but not the length. The running value
            // passes from one call to the next, so the inversion belongs here, once, at the end.
            uint crc = Crc(Crc(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
            var crcBytes = new byte[4];
            WriteBigEndian(crcBytes, 0, crc);
            s.Write(crcBytes);
        }

        private static uint Crc(uint crc, byte[] data)
        {
            foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }

        private static uint[] MakeCrcTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                // For n = 128, seven shifts bring c to 1 and the eighth step yields 0xEDB88320,
                // the reflected CRC-32 polynomial.
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }

        private static void WriteBigEndian(byte[] b, int at, uint v)
        {
            b[at] = (byte)(v >> 24);
            b[at + 1] = (byte)(v >> 16);
            b[at + 2] = (byte)(v >> 8);
            b[at + 3] = (byte)v;
        }
    }
}
