using System;
using System.Diagnostics;
using System.IO;
using System.Text;
using System.Threading;

namespace Brickleaf.Tests.Window
{
    /// <summary>A virtual X server of our own on a free display, stopped by its process id when disposed.</summary>
    public sealed class XvfbDisplay : IDisposable
    {
        private const int FirstDisplay = 90, LastDisplay = 99;
        private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

        private readonly Process _process;
        private readonly StringBuilder _output;

        private XvfbDisplay(Process process, int number, StringBuilder output)
        {
            _process = process;
            _output = output;
            Name = ":" + number;
        }

        /// <summary>The DISPLAY value, such as ":93".</summary>
        public string Name { get; }

        public static string FindExecutable()
        {
            foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            {
                if (dir.Length == 0) continue;
                var candidate = Path.Combine(dir, "Xvfb");
                if (File.Exists(candidate)) return candidate;
            }
            return null;
        }

        public static XvfbDisplay Start(int width, int height)
        {
            string xvfb = FindExecutable() ?? throw new InvalidOperationException("Xvfb is not on PATH.");
            var failures = new StringBuilder();
            for (int n = FirstDisplay; n <= LastDisplay; n++)
            {
                string socket = $"/tmp/.X11-unix/X{n}";
                if (File.Exists($"/tmp/.X{n}-lock") || File.Exists(socket)) continue;
                var output = new StringBuilder();
                var info = new ProcessStartInfo(xvfb)
                {
                    UseShellExecute = false,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                foreach (var arg in new[] { ":" + n, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) info.ArgumentList.Add(arg);
                var process = Process.Start(info);
                process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
                process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();

                var deadline = DateTime.UtcNow + StartTimeout;
                while (!process.HasExited && !File.Exists(socket) && DateTime.UtcNow < deadline) Thread.Sleep(50);
                if (!process.HasExited && File.Exists(socket)) return new XvfbDisplay(process, n, output);

                // Another server took the number between our look and its start, or it would not start.
                Stop(process);
                lock (output) failures.AppendLine($":{n}: {output}");
            }
            throw new InvalidOperationException("No Xvfb display could be started on :90–:99.\n" + failures);
        }

        public string Output { get { lock (_output) return _output.ToString(); } }

        public void Dispose() => Stop(_process);

        private static void Stop(Process process)
        {
            try
            {
                if (!process.HasExited)
                {
                    process.Kill();
                    process.WaitForExit(5000);
                }
            }
            catch (InvalidOperationException)
            {
                // It ended on its own meanwhile.
            }
            process.Dispose();
        }
    }
}
