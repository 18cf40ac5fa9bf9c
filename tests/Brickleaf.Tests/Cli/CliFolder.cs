using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Brickleaf.Desktop;

namespace Brickleaf.Tests.Cli
{
    /// <summary>
    /// A temporary folder for one test: its files, and runs of the executable whose data folder lives
    /// inside it, so no test ever touches the user's stored progress.
    /// </summary>
    public sealed class CliFolder : IDisposable
    {
        public string Dir { get; }
        public string DataDir => Path.Combine(Dir, "data");

        public CliFolder()
        {
            Dir = Path.Combine(Path.GetTempPath(), "brickleaf-tests", Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Dir);
        }

        public string PathOf(string name) => Path.Combine(Dir, name);

        public string WriteLines(string name, params string[] lines)
        {
            string path = PathOf(name);
            File.WriteAllLines(path, lines);
            return path;
        }

        /// <summary>Runs the executable in-process with this folder as its data folder.</summary>
        public CliResult Run(params string[] args)
        {
            var all = new List<string>(args) { "--data-dir", DataDir };
            var stdout = new StringWriter();
            var stderr = new StringWriter();
            int code = Program.Run(all.ToArray(), stdout, stderr);
            return new CliResult(code, stdout.ToString(), stderr.ToString());
        }

        public RunOptions Options(int frames) => new RunOptions { Headless = true, Scene = "Sandbox", Frames = frames, DataDir = DataDir };

        public JsonElement ReadJson(string name)
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(PathOf(name)));
            return doc.RootElement.Clone();
        }

        public void Dispose()
        {
            try { Directory.Delete(Dir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
