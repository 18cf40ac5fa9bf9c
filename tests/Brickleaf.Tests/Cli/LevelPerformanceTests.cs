using System;
using System.IO;
using Brickleaf.Desktop;
using Brickleaf.Desktop.Cli;
using Xunit;
using Xunit.Abstractions;

namespace Brickleaf.Tests.Cli
{
    public sealed class LevelPerformanceTests : IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();
        private readonly ITestOutputHelper _output;

        public LevelPerformanceTests(ITestOutputHelper output) => _output = output;

        public void Dispose() => _folder.Dispose();

        [Fact]
        public void Playing_the_castle_with_its_enemies_and_the_boss_fight_allocates_nothing_per_frame()
        {
            var options = _folder.Options(3000);
            options.Scene = null;
            options.Level = 10;
            string replay = Path.Combine(AppContext.BaseDirectory, "assets", "replays", "Level10.txt");
            using var session = new RunSession(options);
            using var player = new ScriptPlayer(session, InputScript.Parse(replay, File.ReadAllLines(replay)));
            session.Begin();
            // The level file arrives and is built a frame or more after the start; measure play, not the build.
            for (int i = 0; i < 600 && !(Brickleaf.Level.LevelLoader._instance?.loadLevelDone ?? false); i++) session.StepFrame();
            Assert.True(Brickleaf.Level.LevelLoader._instance.loadLevelDone);
            var perWindow = new System.Collections.Generic.List<long>();
            for (int window = 0; window < 12; window++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 100; i++) session.StepFrame();
                perWindow.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            _output.WriteLine("bytes per 100 frames: " + string.Join(", ", perWindow));
            // Hits, first throws and item drops allocate now and then, but an enemy or a shot that
            // allocated every frame would leave no window clean.
            perWindow.Sort();
            Assert.True(perWindow[0] < 1024 && perWindow[1] < 1024, "bytes per 100 frames: " + string.Join(", ", perWindow));
        }
    }
}
