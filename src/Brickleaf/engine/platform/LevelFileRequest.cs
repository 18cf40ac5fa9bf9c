using System;
using System.IO;
using System.Threading.Tasks;

namespace Brickleaf.Engine
{
    /// <summary>
    /// A level file being read off the main thread. A routine yields it and resumes on the next frame
    /// with <see cref="Text"/> or <see cref="Error"/> set. The answer always arrives exactly one frame after
    /// the request (we wait for the read then if it is slower), so runs replay identically.
    /// </summary>
    public sealed class LevelFileRequest : IYieldCondition
    {
        private readonly Runtime _runtime;
        private readonly long _requestedAtFrame;
        private Task<string> _read;
        private bool _settled;

        public string Path { get; }
        public string Text { get; private set; }
        public string Error { get; private set; }
        public bool IsDone => !KeepWaiting;

        private LevelFileRequest(Runtime runtime, string path)
        {
            _runtime = runtime;
            _requestedAtFrame = runtime.FrameCount;
            Path = path;
        }

        internal static LevelFileRequest Start(Runtime runtime, string path)
        {
            var request = new LevelFileRequest(runtime, path);
            request._read = Task.Run(() => File.ReadAllText(path));
            return request;
        }

        internal static LevelFileRequest Failed(Runtime runtime, string error)
        {
            var request = new LevelFileRequest(runtime, null) { Error = error };
            request._settled = false;
            return request;
        }

        public bool KeepWaiting
        {
            get
            {
                if (_settled) return false;
                if (_runtime.FrameCount <= _requestedAtFrame) return true;
                Settle();
                return false;
            }
        }

        private void Settle()
        {
            _settled = true;
            if (_read == null) return;
            try
            {
                Text = _read.GetAwaiter().GetResult();
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException || e is NotSupportedException)
            {
                Error = e is FileNotFoundException || e is DirectoryNotFoundException ? $"file not found: {Path}" : e.Message;
            }
        }
    }
}
