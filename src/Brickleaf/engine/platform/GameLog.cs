using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Brickleaf.Engine
{
    /// <summary>
    /// The diagnostic log: short lines kept in a ring for the state snapshot and appended to a log file.
    /// A log that cannot be written to stays in memory; logging never stops the game.
    /// </summary>
    public sealed class GameLog : IDisposable
    {
        public const int RingSize = 200;

        private readonly string[] _ring = new string[RingSize];
        private int _next;
        private int _count;
        private StreamWriter _file;

        /// <summary>Raised for every line, for echoing to a console.</summary>
        public event Action<string> LineWritten;

        public GameLog(string filePath)
        {
            if (string.IsNullOrEmpty(filePath)) return;
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false))
                {
                    AutoFlush = true,
                };
                _file.WriteLine($"---- {DateTime.Now:yyyy-MM-dd HH:mm:ss} ----");
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                _file = null;
                Write($"Log file {filePath} cannot be written ({e.Message}); logging to memory only.");
            }
        }

        public int Count => _count;

        public void Write(string line)
        {
            line ??= "";
            _ring[_next] = line;
            _next = (_next + 1) % RingSize;
            if (_count < RingSize) _count++;
            try { _file?.WriteLine(line); }
            catch (IOException) { _file = null; }
            LineWritten?.Invoke(line);
        }

        /// <summary>Writes "[tag] message".</summary>
        public void Write(string tag, string message) => Write("[" + tag + "] " + message);

        /// <summary>The kept lines, oldest first.</summary>
        public List<string> Lines()
        {
            var lines = new List<string>(_count);
            int start = (_next - _count + RingSize) % RingSize;
            for (int i = 0; i < _count; i++) lines.Add(_ring[(start + i) % RingSize]);
            return lines;
        }

        public bool Contains(string text)
        {
            for (int i = 0; i < _count; i++)
                if (_ring[i] != null && _ring[i].Contains(text, StringComparison.Ordinal)) return true;
            return false;
        }

        public void Dispose()
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
