using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using System.Text;
using System.Threading;

namespace Brickleaf.Tests.Window
{
    /// <summary>
    /// A virtual X server of our own on a free display, stopped by its process id when disposed. It is
    /// asked to stop (SIGTERM) so it removes its lock file and socket; only a server that will not stop is killed.
    /// </summary>
    public sealed class XvfbDisplay : IDisposable
    {
        private const int FirstDisplay = 90, LastDisplay = 99;
        private const int SigTerm = 15;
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

        public string Output { get { lock (_output) return _output.ToString(); } }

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
                // A lock left by a server that has died is stale: Xvfb takes the display over itself.
                if (HeldByLiveServer(n)) continue;
                var output = new StringBuilder();
                var ready = new ManualResetEventSlim();
                var info = new ProcessStartInfo(xvfb)
                {
                    UseShellExecute = false,
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                };
                // -displayfd 1: the server writes its display number to standard output once it accepts clients.
                foreach (var arg in new[] { ":" + n, "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp", "-displayfd", "1" })
                    info.ArgumentList.Add(arg);
                var process = Process.Start(info);
                process.OutputDataReceived += (_, e) => { if (e.Data != null && e.Data.Trim() == n.ToString()) ready.Set(); };
                process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
                process.BeginOutputReadLine();
                process.BeginErrorReadLine();

                var deadline = DateTime.UtcNow + StartTimeout;
                while (!process.HasExited && !ready.IsSet && DateTime.UtcNow < deadline) ready.Wait(50);
                if (!process.HasExited && ready.IsSet && File.Exists($"/tmp/.X11-unix/X{n}")) return new XvfbDisplay(process, n, output);

                // Another server has the display, or this one would not start.
                Stop(process);
                lock (output) failures.AppendLine($":{n}: {output}");
            }
            throw new InvalidOperationException("No Xvfb display could be started on :90–:99.\n" + failures);
        }

        public void Dispose() => Stop(_process);

        private static bool HeldByLiveServer(int display)
        {
            try
            {
                string lockFile = $"/tmp/.X{display}-lock";
                if (!File.Exists(lockFile)) return false;
                return int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && Directory.Exists("/proc/" + pid);
            }
            catch (IOException)
            {
                return true;
            }
        }

        private static void Stop(Process process)
        {
            try
            {
                if (!process.HasExited)
                {
                    SysKill(process.Id, SigTerm);
                    if (!process.WaitForExit(5000))
                    {
                        process.Kill();
                        process.WaitForExit(5000);
                    }
                }
            }
            catch (InvalidOperationException)
            {
                // It ended on its own meanwhile.
            }
            process.Dispose();
        }

        [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
        private static extern int SysKill(int pid, int signal);
    }
}
