using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>
    /// The hero, Brin: a leaf-hooded kid with a sprout on the hood and a sunny scarf. Three looks
    /// share one silhouette; every frame stands with the middle of its feet on the grid's bottom row.
    /// </summary>
    public static class PlayerArt
    {
        public const string Normal = "normal";
        public const string Mushroom = "mushroom";
        public const string Flower = "flower";

        private static readonly Vector2 Feet = new Vector2(0.5f, 0f);

        public static PlayerArtSet Build()
        {
            var atlas = new SpriteAtlasBuilder("player", 256);
            AddLook(atlas, Normal, PlayerNormalArt.Colours, PlayerNormalArt.Frames());
            AddLook(atlas, Mushroom, PlayerMushroomArt.Colours, PlayerMushroomArt.Frames());
            AddLook(atlas, Flower, PlayerFlowerArt.Colours, PlayerFlowerArt.Frames());
            EffectArt.AddTo(atlas);
            var sprites = atlas.Build();
            return new PlayerArtSet(PlayerAnimations.Build(sprites), sprites,
                EffectArt.Frames(sprites, EffectArt.Dust), EffectArt.Frames(sprites, EffectArt.Hit));
        }

        private static void AddLook(SpriteAtlasBuilder atlas, string look, Palette colours, IEnumerable<(string Frame, string[] Rows)> frames)
        {
            foreach (var (frame, rows) in frames)
                atlas.Add(new PixelGrid(look + "_" + frame, colours, rows), Feet);
        }
    }
}
