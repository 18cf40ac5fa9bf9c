/*
 * Appends one CSV line to a file after each frame of a session. The constructor opens the file and
 * hooks WriteLine into AfterFrame; WriteLine fills the shared byte buffer from left to right, with
 * n as the next free position, and hands the used part to the stream. Number and Empty put the
 * comma before a field, which keeps the column count the same whatever is missing. Dispose must be
 * called to unhook the handler and flush the last lines.
 */
using System;
using System.Globalization;
using System.IO;
using System.Text;
using Brickleaf.Engine;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// The per-frame trace: after every frame one CSV line <c>frame,scene,x,y,vx,vy,grounded,cameraX,cameraY</c>,
    /// empty where there is no player or camera. Numbers are formatted straight into a reused byte buffer
    /// in the invariant culture, so a long run writes megabytes without allocating per frame.
    /// </summary>
    public sealed class TraceWriter : IDisposable
    {
        /// <summary>
        /// Bytes kept free for everything but the scene name. A long takes at most 20 characters
        /// and a float about 15, so six floats with commas, the frame and its comma, ",false" and
        /// the newline need about 124. Raise this when adding columns, since TryFormat writes
        /// nothing when the room is too small.
        /// </summary>
        private const int NumberRoom = 160;

        private readonly RunSession _session;
        private readonly PlayerProbe _player;
        private readonly string _path;
        private readonly Action<long> _after;
        private FileStream _stream;
        private byte[] _line = new byte[256];
        private string _scene;
        private byte[] _sceneBytes = Array.Empty<byte>();

        public TraceWriter(RunSession session, string path)
        {
            _session = session;
            _path = path;
            _player = new PlayerProbe(session.Runtime);
            try
            {
                string full = Path.GetFullPath(path);
                string folder = Path.GetDirectoryName(full);
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                _stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException || e is NotSupportedException)
            {
                throw new OutputFileException(path, e.Message, e);
            }
            // Hooked in last, so a file that cannot be opened leaves no handler behind on the
            // session.
            _after = WriteLine;
            session.AfterFrame += _after;
        }

        private void WriteLine(long frame)
        {
            var runtime = _session.Runtime;
            string scene = runtime.Scenes.ActiveScene;
            // The name is encoded again only when the string instance changes; an equal string in
            // a new instance merely costs one more encoding. The buffer may be replaced here, so
            // the span below has to be taken afterwards.
            if (!ReferenceEquals(scene, _scene))
            {
                _scene = scene;
                _sceneBytes = Encoding.UTF8.GetBytes(scene ?? "");
                if (_line.Length < _sceneBytes.Length + NumberRoom) _line = new byte[_sceneBytes.Length + NumberRoom];
            }

            var line = _line.AsSpan();
            int n = 0;
            frame.TryFormat(line, out int written, default, CultureInfo.InvariantCulture);
            n += written;
            line[n++] = (byte)',';
            _sceneBytes.CopyTo(line.Slice(n));
            n += _sceneBytes.Length;

            var player = _player.Find();
            if (player != null)
            {
                var p = player.transform.position;
                n = Number(line, n, p.X);
                n = Number(line, n, p.Y);
            }
            else n = Empty(line, n, 2);

            // A player without a controller keeps its position but gets three empty fields. With
            // neither player nor camera, frame 12 of a scene S reads "12,S,,,,,,,".
            if (player != null && _player.TryGetMotion(player, out var velocity, out bool grounded))
            {
                n = Number(line, n, velocity.X);
                n = Number(line, n, velocity.Y);
                line[n++] = (byte)',';
                n += Encoding.ASCII.GetBytes(grounded ? "true" : "false", line.Slice(n));
            }
            else n = Empty(line, n, 3);

            var camera = runtime.Rendering.Main;
            if (camera != null)
            {
                var c = camera.transform.position;
                n = Number(line, n, c.X);
                n = Number(line, n, c.Y);
            }
            else n = Empty(line, n, 2);
            line[n++] = (byte)'\n';

            // The stream has a 64 KB buffer, so a disk error can surface many frames after the
            // line that caused it, or only in Dispose.
            try { _stream.Write(_line, 0, n); }
            catch (IOException e) { throw new OutputFileException(_path, e.Message, e); }
        }

        private static int Number(Span<byte> line, int n, float value)
        {
            line[n++] = (byte)',';
            value.TryFormat(line.Slice(n), out int written, default, CultureInfo.InvariantCulture);
            return n + written;
        }

        private static int Empty(Span<byte> line, int n, int fields)
        {
            for (int i = 0; i < fields; i++) line[n++] = (byte)',';
            return n;
        }

        public void Dispose()
        {
            _session.AfterFrame -= _after;
            // The field is cleared before closing, so a second call returns early even if the
            // first one threw. Closing flushes the buffer and can therefore fail like a write.
            var stream = _stream;
            _stream = null;
            if (stream == null) return;
            try { stream.Dispose(); }
            catch (IOException e) { throw new OutputFileException(_path, e.Message, e); }
        }
    }
}
