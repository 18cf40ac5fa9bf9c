using System;
using System.Collections.Generic;
using System.Diagnostics;
using Brickleaf.Desktop;
using Brickleaf.Desktop.Cli;
using Xunit;
using Xunit.Abstractions;

namespace Brickleaf.Tests.Cli
{
    public sealed class PerformanceTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();
        private readonly ITestOutputHelper _output;

        public PerformanceTests(ITestOutputHelper output) => _output = output;

        public void Dispose() => _folder.Dispose();

        [Fact]
        public void Headless_runs_thousands_of_frames_a_second()
        {
            const int frames = 6000;
            var clock = Stopwatch.StartNew();
            var result = _folder.Run("--headless", "--scene", "Sandbox", "--frames", frames.ToString(), "--trace", _folder.PathOf("t.csv"));
            clock.Stop();

            Assert.Equal(0, result.ExitCode);
            _output.WriteLine($"{frames} frames in {clock.Elapsed.TotalSeconds:F3} s: {frames / clock.Elapsed.TotalSeconds:F0} frames per second");
            // Far above what a plain machine needs (about 0.1 s), so a busy runner does not fail it.
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(3), $"{frames} frames took {clock.Elapsed.TotalSeconds:F2} s");
        }

        [Fact]
        public void A_key_script_and_the_trace_allocate_nothing_per_frame()
        {
            var options = _folder.Options(5000);
            options.Trace = _folder.PathOf("t.csv");
            using var session = new RunSession(options);
            var lines = new List<string>();
            for (int frame = 0; frame < 5000; frame += 2)
            {
                lines.Add($"{frame} tap Space");
                lines.Add($"{frame + 1} down Right");
                lines.Add($"{frame + 1} up Right");
            }
            using var player = new ScriptPlayer(session, InputScript.Parse("keys", lines));
            using var trace = new TraceWriter(session, options.Trace);
            session.Begin();
            for (int i = 0; i < 500; i++) session.StepFrame();

            // The runtime itself allocates now and then on this thread (compiling hot methods under load);
            // the quietest of three windows shows what the game does, since its own allocations would be in every one.
            long allocated = long.MaxValue;
            for (int window = 0; window < 3; window++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 1000; i++) session.StepFrame();
                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            }

            // One allocation a frame would be 24 000 bytes or more; leave room only for a one-off.
            Assert.True(allocated < 1024, $"{allocated} bytes allocated over 1000 frames");
        }
    }
}
