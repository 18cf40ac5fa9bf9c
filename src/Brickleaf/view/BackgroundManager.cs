using Brickleaf.Engine;
using Brickleaf.Level;

namespace Brickleaf.View
{
    /// <summary>Picks the level's backdrop picture from its number: castles on the tens, caves on the fives, then by world.</summary>
    public sealed class BackgroundManager : Behaviour
    {
        public SpriteRenderer layerBg;
        public Sprite jungleBg, caveBg, snowBg, desertBg, castleBg;

        /// <summary>Told the backdrop chosen at the first frame, for scenes that paint it in parallax layers.</summary>
        public System.Action<Kind> Chosen;

        protected internal override void Awake() => GameManager._background = this;

        protected internal override void Start()
        {
            var loader = LevelLoader._instance;
            if (loader == null) return;
            var picture = PictureFor(loader.currentLevel);
            if (picture != null && layerBg != null) layerBg.sprite = picture;
            Chosen?.Invoke(KindFor(loader.currentLevel));
        }

        /// <summary>The picture for level <paramref name="n"/>, or null to keep the scene's own.</summary>
        public Sprite PictureFor(int n) => KindFor(n) switch
        {
            Kind.Castle => castleBg,
            Kind.Cave => caveBg,
            Kind.Jungle => jungleBg,
            Kind.Snow => snowBg,
            Kind.Desert => desertBg,
            _ => null,
        };

        public enum Kind { Unchanged, Castle, Cave, Jungle, Snow, Desert }

        public static Kind KindFor(int n)
        {
            if (n >= 10 && n <= 100 && n % 10 == 0) return Kind.Castle;
            if (n >= 5 && n <= 95 && n % 10 == 5) return Kind.Cave;
            if (n >= 0 && n <= 19) return Kind.Jungle;
            if (n >= 21 && n <= 39) return Kind.Snow;
            if (n >= 41 && n <= 59) return Kind.Desert;
            if (n >= 61 && n <= 79) return Kind.Jungle;
            if (n >= 81 && n <= 99) return Kind.Snow;
            return Kind.Unchanged;
        }
    }
}
