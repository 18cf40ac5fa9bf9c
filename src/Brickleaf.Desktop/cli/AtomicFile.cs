using System;
using System.IO;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// Writes a whole file or nothing: a temporary file beside it is written and flushed to disk, then
    /// renamed over it, so a reader never sees half a snapshot.
    /// </summary>
    public static class AtomicFile
    {
        public static void Write(string path, Action<Stream> write)
        {
            string temp = null;
            try
            {
                string full = Path.GetFullPath(path);
                string folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                temp = full + ".tmp";
                using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                {
                    write(stream);
                    stream.Flush(flushToDisk: true);
                }
                File.Move(temp, full, overwrite: true);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException || e is NotSupportedException)
            {
                TryDelete(temp);
                throw new OutputFileException(path, e.Message, e);
            }
        }

        private static void TryDelete(string path)
        {
            if (path == null) return;
            try { File.Delete(path); }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { }
        }
    }
}
