using System;
using System.IO;
using Brickleaf.Desktop.Window;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// One run from the first scene to the end: the script and the trace hooked in, frames run headless
    /// or in the window, and the state snapshot written whatever way the run ended.
    /// </summary>
    public sealed class GameRun
    {
        private readonly RunSession _session;
        private readonly InputScript _script;
        private readonly TextWriter _stderr;

        public GameRun(RunSession session, InputScript script, TextWriter stderr)
        {
            _session = session;
            _script = script;
            _stderr = stderr;
        }

        /// <summary>Plays the run and returns the exit code: 0 when it ended normally, 1 on any failure.</summary>
        public int Execute()
        {
            var options = _session.Options;
            int code;
            TraceWriter trace = null;
            ScriptPlayer player = null;
            try
            {
                if (options.Trace != null) trace = new TraceWriter(_session, options.Trace);
                if (_script != null) player = new ScriptPlayer(_session, _script);
                code = Play(options);
            }
            catch (OutputFileException e)
            {
                code = Fail(e.Message);
            }
            finally
            {
                player?.Dispose();
            }
            try { trace?.Dispose(); }
            catch (OutputFileException e) { code = Fail(e.Message); }

            if (options.StateOut != null)
            {
                try { StateSnapshot.WriteFile(_session, options.StateOut); }
                catch (OutputFileException e) { code = Fail(e.Message); }
            }
            return code;
        }

        private int Play(RunOptions options)
        {
            try
            {
                _session.Begin();
                if (!options.Headless) return DesktopGame.Run(_session, options);
                while (!_session.Finished) _session.StepFrame(RunSession.FrameTime);
                return 0;
            }
            catch (OutputFileException)
            {
                throw;
            }
            catch (Exception e)
            {
                // The stack goes to the log, where the state snapshot picks it up with the lines before it.
                _session.Runtime.Log.Write("Error", $"The game failed at frame {_session.Frame}: {e}");
                return Fail($"the game failed at frame {_session.Frame}: {e.GetType().Name}: {e.Message} (the stack is in {Path.Combine(_session.DataDir, RunSession.LogFileName)})");
            }
        }

        private int Fail(string message)
        {
            _stderr.WriteLine("brickleaf: " + message);
            return 1;
        }
    }
}
