/*
 * Starts the built program as a separate process, unlike the tests that call it in-process, and
 * checks its exit code, empty standard output and snapshot.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace Brickleaf.Tests.Cli
{
    public sealed class ExecutableTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();

        public void Dispose() => _folder.Dispose();

        [Fact]
        public async Task The_built_executable_runs_headless_and_writes_its_snapshot()
        {
            string dll = Path.Combine(AppContext.BaseDirectory, "brickleaf.dll");
            // Prefers the host named by DOTNET_HOST_PATH and otherwise relies on finding dotnet on
            // the search path.
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { dll, "--headless", "--scene", "Sandbox", "--frames", "120", "--state-out", _folder.PathOf("s.json"), "--data-dir", _folder.DataDir })
                start.ArgumentList.Add(arg);

            using var process = Process.Start(start);
            // Both reads start before the wait. If nobody drained the pipes, a child that filled
            // one would block and never exit.
            var stdout = process.StandardOutput.ReadToEndAsync();
            var stderr = process.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            try { await process.WaitForExitAsync(timeout.Token); }
            catch (OperationCanceledException)
            {
                // Cancelling the wait does not stop the child, so it is killed before the timeout
                // is passed on as a test failure.
                process.Kill();
                throw;
            }

            Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {await stderr}");
            Assert.Equal("", await stdout);
            var s = _folder.ReadJson("s.json");
            Assert.Equal(120, s.GetProperty("frame").GetInt64());
            Assert.Equal("Sandbox", s.GetProperty("scene").GetString());
        }
    }
}
