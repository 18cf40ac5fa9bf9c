/*
 * Turns a world catalogue into TSX text held in memory, leaving the caller to save it. Write emits
 * the sheet's dimensions, then the image reference, then one tile element per catalogue entry,
 * using Property and Int for the repeated parts. Elements and attributes must be written in
 * document order, because XmlWriter only goes forward and accepts attributes just after their
 * start tag.
 */
using System.Globalization;
using System.IO;
using System.Text;
using System.Xml;
using Brickleaf.Content;

namespace Brickleaf.Tools.Tileset
{
    /// <summary>
    /// The tileset document the map editor opens: the sheet picture and, per filled slot, its kind and
    /// art name as tile properties, so a designer can tell what each tile builds.
    /// </summary>
    public static class TsxWriter
    {
        public static string Write(WorldCatalogue catalogue)
        {
            string name = TilesetSheet.Name(catalogue.World);
            // A fixed newline keeps the output the same on every platform.
            var settings = new XmlWriterSettings { Indent = true, IndentChars = " ", Encoding = new UTF8Encoding(false), NewLineChars = "\n" };
            using var text = new Utf8StringWriter();
            // This inner block disposes the XmlWriter, flushing its buffer, before the text is
            // read below; reading earlier could lose the end of the document.
            using (var xml = XmlWriter.Create(text, settings))
            {
                xml.WriteStartDocument();
                xml.WriteStartElement("tileset");
                xml.WriteAttributeString("version", "1.10");
                xml.WriteAttributeString("tiledversion", "1.10.2");
                xml.WriteAttributeString("name", name);
                xml.WriteAttributeString("tilewidth", Int(TilesetSheet.TileSize));
                xml.WriteAttributeString("tileheight", Int(TilesetSheet.TileSize));
                // The count is the full table size, not the number of entries, so unfilled slots
                // still count as tiles but get no tile element.
                xml.WriteAttributeString("tilecount", Int(WorldCatalogue.TableSize));
                xml.WriteAttributeString("columns", Int(TilesetSheet.Columns));

                xml.WriteStartElement("image");
                xml.WriteAttributeString("source", name + ".png");
                xml.WriteAttributeString("width", Int(TilesetSheet.Width));
                xml.WriteAttributeString("height", Int(TilesetSheet.Height));
                xml.WriteEndElement();

                foreach (var entry in catalogue.Entries)
                {
                    xml.WriteStartElement("tile");
                    // The id is the entry's own Index rather than its place in this loop.
                    xml.WriteAttributeString("id", Int(entry.Index));
                    xml.WriteStartElement("properties");
                    Property(xml, "kind", entry.Kind);
                    Property(xml, "art", entry.Art);
                    xml.WriteEndElement();
                    xml.WriteEndElement();
                }
                xml.WriteEndElement();
                xml.WriteEndDocument();
            }
            // XmlWriter ends without a line break, so one is added.
            return text.ToString() + "\n";
        }

        private static void Property(XmlWriter xml, string name, string value)
        {
            xml.WriteStartElement("property");
            xml.WriteAttributeString("name", name);
            xml.WriteAttributeString("value", value);
            xml.WriteEndElement();
        }

        /// <summary>
        /// Invariant formatting keeps regional settings out of the file.
        /// </summary>
        private static string Int(int v) => v.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// XmlWriter takes the encoding named in the XML declaration from the TextWriter it writes
        /// to. A plain StringWriter reports UTF-16, which would contradict the UTF-8 bytes Program
        /// saves.
        /// </summary>
        private sealed class Utf8StringWriter : StringWriter
        {
            public override Encoding Encoding => new UTF8Encoding(false);
        }
    }
}
