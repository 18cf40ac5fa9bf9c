/*
 * Runs the built program as a child process for a test and hands back its exit code, standard
 * output and standard error. Run gathers both streams line by line through event handlers while it
 * waits, and kills the process when the timeout passes. The result object is filled only after the
 * process has ended and its output has been delivered.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text;

namespace Brickleaf.Tests.Window
{
    /// <summary>The built executable run as its own process, with its exit code and output.</summary>
    public sealed class GameProcess
    {
        public int ExitCode { get; private set; }
        public string StandardOutput { get; private set; }
        public string StandardError { get; private set; }

        public static string ExecutablePath => Path.Combine(AppContext.BaseDirectory, "brickleaf.dll");

        /// <summary>Runs <c>dotnet brickleaf.dll</c> with the arguments and extra environment; kills it after <paramref name="timeout"/>.</summary>
        public static GameProcess Run(IEnumerable<string> arguments, IDictionary<string, string> environment, string workingDirectory, TimeSpan timeout)
        {
            string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            // DOTNET_HOST_PATH wins when it names an existing file; otherwise plain dotnet is left
            // to the PATH lookup.
            if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet)) dotnet = "dotnet";
            var info = new ProcessStartInfo(dotnet)
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                WorkingDirectory = workingDirectory,
            };
            info.ArgumentList.Add(ExecutablePath);
            foreach (var arg in arguments) info.ArgumentList.Add(arg);
            // These pairs are laid over the environment inherited from the test process, so a key
            // replaces only its own variable.
            foreach (var pair in environment) info.Environment[pair.Key] = pair.Value;

            var stdout = new StringBuilder();
            var stderr = new StringBuilder();
            using var process = Process.Start(info);
            // The handlers run on other threads than Run, hence the lock. A null Data marks the
            // end of the stream.
            process.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            bool ended = process.WaitForExit((int)timeout.TotalMilliseconds);
            if (!ended)
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit(5000);
            }
            // The overload with a time limit can return before the redirected output has all
            // arrived; this one also waits for the end of both streams.
            process.WaitForExit();
            var result = new GameProcess
            {
                ExitCode = ended ? process.ExitCode : -1,
                StandardOutput = Locked(stdout),
                StandardError = Locked(stderr) + (ended ? "" : $"\n(killed after {timeout.TotalSeconds:0} s)"),
            };
            return result;
        }

        private static string Locked(StringBuilder text) { lock (text) return text.ToString(); }
    }
}
