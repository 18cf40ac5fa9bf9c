/*
 * Encodes packed pixels into a complete PNG in memory, which callers can take as bytes or have
 * saved to a path. Encode lays out the raw rows, compresses them, and then appends the signature
 * and the header, data and end chunks in that fixed order. Chunk adds the length and checksum to
 * each block, using a CRC table filled once when the class is initialised.
 */
using System;
using System.IO;
using System.IO.Compression;

namespace Brickleaf.Tools
{
    /// <summary>Writes RGBA pixels as a PNG: one IDAT of unfiltered scanlines, zlib-compressed.</summary>
    public static class PngWriter
    {
        /// <summary>
        /// The fixed eight bytes with which a PNG must begin.
        /// </summary>
        private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
        private static readonly uint[] CrcTable = MakeCrcTable();

        /// <summary>
        /// Encoding finishes before the path is touched, so bad dimensions or a short pixel array
        /// throw without creating or replacing a file.
        /// </summary>
        public static void Write(string path, int width, int height, uint[] rgba) => System.IO.File.WriteAllBytes(path, Encode(width, height, rgba));

        /// <summary>Encodes pixels packed as in <see cref="TextureData.Pack"/>, row 0 at the top.</summary>
        public static byte[] Encode(int width, int height, uint[] pixels)
        {
            // Each row takes one filter byte plus four per pixel; a 32 by 32 picture needs 32 *
            // 129 = 4128 bytes.
            var raw = new byte[height * (1 + width * 4)];
            int i = 0;
            for (int y = 0; y < height; y++)
            {
                raw[i++] = 0; // filter: none
                for (int x = 0; x < width; x++)
                {
                    uint p = pixels[y * width + x];
                    // Red sits in the lowest byte, so taking bytes from low to high gives the R,
                    // G, B, A order PNG stores.
                    raw[i++] = (byte)p;
                    raw[i++] = (byte)(p >> 8);
                    raw[i++] = (byte)(p >> 16);
                    raw[i++] = (byte)(p >> 24);
                }
            }

            byte[] compressed;
            using (var buffer = new MemoryStream())
            {
                // The zlib stream must be disposed before the buffer is read, because that is when
                // its remaining output and trailer are written.
                using (var z = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true)) z.Write(raw, 0, raw.Length);
                compressed = buffer.ToArray();
            }

            using var png = new MemoryStream();
            png.Write(Signature, 0, Signature.Length);
            // Bytes 10 to 12 stay 0, choosing deflate, the standard filter set and no interlacing.
            var header = new byte[13];
            WriteBigEndian(header, 0, (uint)width);
            WriteBigEndian(header, 4, (uint)height);
            header[8] = 8; // bits per channel
            header[9] = 6; // RGBA
            Chunk(png, "IHDR", header);
            Chunk(png, "IDAT", compressed);
            Chunk(png, "IEND", Array.Empty<byte>());
            return png.ToArray();
        }

        private static void Chunk(Stream s, string type, byte[] data)
        {
            // Length and type share one buffer; the length counts only the data, not the type or
            // the CRC.
            var head = new byte[8];
            WriteBigEndian(head, 0, (uint)data.Length);
            for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
            s.Write(head, 0, 8);
            s.Write(data, 0, data.Length);
            uint crc = 0xFFFFFFFFu;
            // The CRC begins at the type, index 4, and continues through the data without
            // restarting. It starts from all ones and is inverted when stored, as CRC-32 in PNG
            // requires.
            for (int i = 4; i < 8; i++) crc = CrcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
            foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
            var tail = new byte[4];
            WriteBigEndian(tail, 0, crc ^ 0xFFFFFFFFu);
            s.Write(tail, 0, 4);
        }

        private static void WriteBigEndian(byte[] b, int at, uint v)
        {
            // PNG numbers are big-endian; shifting gives that order whatever the machine's own is.
            b[at] = (byte)(v >> 24);
            b[at + 1] = (byte)(v >> 16);
            b[at + 2] = (byte)(v >> 8);
            b[at + 3] = (byte)v;
        }

        private static uint[] MakeCrcTable()
        {
            var table = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                // Eight single-bit steps are worked out ahead for each byte value, so Chunk needs
                // just one lookup per byte.
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                table[n] = c;
            }
            return table;
        }
    }
}
