/*
 * Saves packed RGBA pixels as a PNG by streaming chunks straight into the output file. Write
 * compresses the rows into memory first, because a chunk states its length ahead of its data.
 * Chunk frames each block and computes its CRC from the shared read-only table, and BigEndian
 * stores the numbers in the byte order PNG demands.
 */
using System;
using System.IO;
using System.IO.Compression;

namespace Brickleaf.Tools.BackdropSheet
{
    /// <summary>Writes 8-bit RGBA pictures as PNG: one filter-free zlib stream, chunks with their CRC.</summary>
    public static class PngWriter
    {
        private static readonly uint[] CrcTable = MakeTable();

        public static void Write(string path, int width, int height, uint[] rgba)
        {
            using var file = File.Create(path);
            file.Write(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A });
            // The 13 bytes are width, height and five single-byte settings; the three left at 0
            // select the standard compression and filter methods and no interlacing.
            var header = new byte[13];
            BigEndian(header, 0, (uint)width);
            BigEndian(header, 4, (uint)height);
            header[8] = 8;  // bits per channel
            header[9] = 6;  // RGBA
            Chunk(file, "IHDR", header);

            using var packed = new MemoryStream();
            using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            {
                // One extra leading byte per row holds the filter type. It is never written, so it
                // stays 0, meaning no filter.
                var row = new byte[1 + width * 4];
                for (int y = 0; y < height; y++)
                {
                    for (int x = 0; x < width; x++)
                    {
                        uint p = rgba[y * width + x];
                        row[1 + x * 4] = (byte)p;
                        row[2 + x * 4] = (byte)(p >> 8);
                        row[3 + x * 4] = (byte)(p >> 16);
                        row[4 + x * 4] = (byte)(p >> 24);
                    }
                    z.Write(row);
                }
            }
            // Read packed only after the zlib stream is disposed, since its closing bytes are
            // written then.
            Chunk(file, "IDAT", packed.ToArray());
            Chunk(file, "IEND", Array.Empty<byte>());
        }

        private static void Chunk(Stream s, string type, byte[] data)
        {
            var head = new byte[8];
            BigEndian(head, 0, (uint)data.Length);
            // The type must have at least four characters, and ASCII ones, as each is cut down to
            // a single byte.
            for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
            s.Write(head);
            s.Write(data);
            uint crc = 0xFFFFFFFFu;
            // Starting at 4 skips the length, which PNG leaves out of the checksum. For IEND, with
            // no data, the CRC therefore covers just the four type letters.
            for (int i = 4; i < 8; i++) crc = CrcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
            foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
            var tail = new byte[4];
            BigEndian(tail, 0, crc ^ 0xFFFFFFFFu);
            s.Write(tail);
        }

        private static void BigEndian(byte[] b, int at, uint v)
        {
            // Highest byte first: a width of 1280, or 0x500, is stored as 0, 0, 5, 0.
            b[at] = (byte)(v >> 24);
            b[at + 1] = (byte)(v >> 16);
            b[at + 2] = (byte)(v >> 8);
            b[at + 3] = (byte)v;
        }

        private static uint[] MakeTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                // For n = 64, six shifts leave 1, the seventh step gives 0xEDB88320 and the eighth
                // halves that to 0x76DC4190.
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
