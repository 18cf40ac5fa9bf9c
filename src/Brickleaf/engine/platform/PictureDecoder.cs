/*
 * Checks a picture's size from its header, then decodes it to RGBA and packs it into a texture.
 * PictureRequest runs this on a worker thread and shows the message of a thrown FormatException as
 * its Error.
 */
using System;
using StbImageSharp;

namespace Brickleaf.Engine
{
    /// <summary>Turns the bytes of a PNG or JPEG into pixels, refusing anything that is not a picture or is too large.</summary>
    public static class PictureDecoder
    {
        public static TextureData Decode(string name, byte[] bytes)
        {
            // Reads only the header, so an oversized picture is refused before its pixels are
            // decoded: 4096 on a side passes, 4097 does not.
            ImageInfo? info = ImageInfo.FromStream(new System.IO.MemoryStream(bytes));
            if (info == null) throw new FormatException("not a picture");
            if (info.Value.Width > PictureDownloads.MaxEdge || info.Value.Height > PictureDownloads.MaxEdge)
                throw new FormatException($"larger than {PictureDownloads.MaxEdge} pixels on a side");
            ImageResult image;
            try
            {
                // Asking for four components yields RGBA even from a grey or RGB source; the
                // loop's i * 4 steps rely on it.
                image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                throw new FormatException("not a picture (" + e.Message + ")");
            }
            var texture = new TextureData(name, image.Width, image.Height);
            var data = image.Data;
            for (int i = 0; i < texture.Pixels.Length; i++)
                texture.Pixels[i] = TextureData.Pack(data[i * 4], data[i * 4 + 1], data[i * 4 + 2], data[i * 4 + 3]);
            texture.Apply();
            return texture;
        }
    }
}
