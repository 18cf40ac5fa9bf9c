/*
 * Prepares a runtime with adverts, a temporary folder of pictures and ready-made Native_Selfad
 * panels. The constructor copies shipped pictures into the folder, adds one file that is no
 * picture, and points the runtime's Pictures at it. Tests then create panels, send answers through
 * Adverts and wait with StepUntil for the pictures to arrive.
 */
using System;
using System.Diagnostics;
using System.IO;
using Brickleaf.Engine;
using Brickleaf.Host;

namespace Brickleaf.Tests.Host
{
    /// <summary>An advert manager with adverts on, a folder of test pictures the engine may read, and panels built as the screens build them.</summary>
    public sealed class NativeAdvertFixture : IDisposable
    {
        public readonly AdvertFixture Adverts;
        /// <summary>
        /// The random part keeps tests that run side by side out of each other's folder.
        /// </summary>
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "brickleaf-native-" + Guid.NewGuid().ToString("N"));

        public NativeAdvertFixture(int hostMode = 3)
        {
            Adverts = new AdvertFixture(ADManager.gnhw.CN, hostMode);
            Directory.CreateDirectory(Folder);
            string shipped = Path.Combine(RepoRoot(), "assets", "adverts");
            foreach (var name in new[] { "logo.png", "icon.png", "card.png" }) File.Copy(Path.Combine(shipped, name), Path.Combine(Folder, name));
            // The ending passes the address check, so the failure comes only when the content is
            // decoded.
            File.WriteAllText(Path.Combine(Folder, "words.png"), "these are words, not a picture");
            Adverts.Runtime.Pictures.FileFolder = Folder;
        }

        public string Address(string file) => new Uri(Path.Combine(Folder, file)).AbsoluteUri;

        public Native_Selfad Panel(string name, bool isDelay = false, bool active = true) => new Template(name, o =>
        {
            var panel = o.AddComponent<Native_Selfad>();
            panel.isDelay = isDelay;
            panel.bg = new GameObject("bg", o.transform).AddComponent<Image>();
            panel.logo = new GameObject("logo", o.transform).AddComponent<Image>();
            panel.adtext = new GameObject("adtext", o.transform).AddComponent<Text>();
            o.SetActive(active);
        }).Instantiate().GetComponent<Native_Selfad>();

        /// <summary>Steps frames until <paramref name="done"/> holds or a few seconds of real time have passed (the pictures are read on other threads).</summary>
        public bool StepUntil(Func<bool> done, double seconds = 5)
        {
            var clock = Stopwatch.StartNew();
            while (!done())
            {
                // Checked after the condition, so a condition that already holds returns true
                // without stepping a frame.
                if (clock.Elapsed.TotalSeconds > seconds) return false;
                Adverts.World.Step();
                // Gives the reading threads real time; frames alone could race ahead of the disk.
                System.Threading.Thread.Sleep(1);
            }
            return true;
        }

        private static string RepoRoot()
        {
            // Climbs from the build output to the folder holding the solution; returns null if the
            // root is passed without finding it.
            string dir = AppContext.BaseDirectory;
            while (dir != null && !File.Exists(Path.Combine(dir, "Brickleaf.sln"))) dir = Path.GetDirectoryName(dir);
            return dir;
        }

        public void Dispose()
        {
            Adverts.Dispose();
            // A file still held open can make the delete fail; the folder is then left behind
            // instead of failing the test.
            try { Directory.Delete(Folder, true); } catch (IOException) { }
        }
    }
}
