using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Localization;
using Brickleaf.Tests.Host;

namespace Brickleaf.Tests.Localization
{
    /// <summary>An advert manager of one market and, once <see cref="Start"/> is called, a language manager beside it.</summary>
    public sealed class LanguageFixture : IDisposable
    {
        public readonly AdvertFixture Adverts;
        public LanguageManager Manager { get; private set; }

        public LanguageFixture(ADManager.gnhw market) => Adverts = new AdvertFixture(market);

        public Runtime Runtime => Adverts.Runtime;

        /// <summary>Registers a plain sprite of the given size under <paramref name="folder"/>/<paramref name="file"/>.</summary>
        public Sprite AddSprite(string folder, string file, string name, int width = 8, int height = 8)
        {
            var sprite = MakeSprite(name, width, height);
            Runtime.Resources.Register(folder + "/" + file, sprite);
            return sprite;
        }

        public static Sprite MakeSprite(string name, int width = 8, int height = 8) =>
            new Sprite(name, new TextureData(name, width, height), new RectInt(0, 0, width, height), new Vector2(0.5f, 0.5f));

        public LanguageManager Start(bool isChinese = false, bool hostFails = false)
        {
            Adverts.Host.FailModeQuestion = hostFails;
            // Made as the scenes make it, with the setting in place before it wakes.
            Manager = new Template(LanguageManager.ObjectName, o => o.AddComponent<LanguageManager>().isChinese = isChinese)
                .Instantiate().GetComponent<LanguageManager>();
            Adverts.World.Step();
            return Manager;
        }

        public static Text AddText(GameObject parent, string name, string text)
        {
            var o = new GameObject(name, parent?.transform);
            var t = o.AddComponent<Text>();
            t.text = text;
            return t;
        }

        public void Step(int frames = 1) => Adverts.World.Step(frames);

        public void Dispose() => Adverts.Dispose();
    }
}
