using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.World;

namespace Brickleaf.Content
{
    /// <summary>
    /// What blocks let out and leave behind: the three power-ups, the sparkle of a taken coin, the puff
    /// over a block an item comes out of, and the pieces of broken bricks, crates and slabs. Items have
    /// their origin at their centre, so one rising a block's height out of a block lands on its top.
    /// </summary>
    public sealed class ItemTemplates
    {
        /// <summary>Items are drawn behind blocks, so they seem to rise out of them.</summary>
        public const int ItemOrder = -5;
        public static readonly Vector2 ItemBox = new Vector2(0.8f, 0.8f);
        public static readonly Vector2 ItemBoxOffset = new Vector2(0f, -0.1f);
        public const float SproutSpeed = 2.5f;

        public Template Sprout { get; }
        public Template Bloom { get; }
        public Template Star { get; }
        public Template Sparkle { get; }
        public Template RockPuff { get; }
        /// <summary>Break effects by look: brick, crate, slab.</summary>
        public Template[] Shards { get; }

        private ItemTemplates(Dictionary<string, Sprite> art)
        {
            Sprout = PowerUp<Mushroom>("Sprout", Centred(ItemArt.Frames(art, ItemArt.Sprout)), 6f, walks: true);
            Bloom = PowerUp<Flower>("Bloom", Centred(ItemArt.Frames(art, ItemArt.Bloom)), 3f, walks: false);
            Star = PowerUp<Star>("Star", Centred(ItemArt.Frames(art, ItemArt.Star)), 8f, walks: false);
            Sparkle = EffectTemplates.OneShot("Coin sparkle", ItemArt.Frames(art, ItemArt.Sparkle), 16f);
            RockPuff = EffectTemplates.OneShot("Rock puff", Lifted(ItemArt.Frames(art, ItemArt.RockPuff), 0.5f), 14f);
            Shards = new[]
            {
                ShardTemplate("Brick pieces", ItemArt.Frames(art, ItemArt.BrickShard)),
                ShardTemplate("Crate pieces", ItemArt.Frames(art, ItemArt.CrateShard)),
                ShardTemplate("Slab pieces", ItemArt.Frames(art, ItemArt.SlabShard)),
            };
        }

        public static ItemTemplates Build() => new ItemTemplates(ItemArt.Build());

        /// <summary>A coin that flies out of a block: it spins, and it is never taken (the block has counted it).</summary>
        public static Template FlyingCoin(string name, Sprite[] frames)
            => new Template(name, o =>
            {
                o.layer = Layers.Items;
                Look(o, frames, 12f);
                var box = o.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                box.size = ItemBox;
            });

        private static Template PowerUp<T>(string name, Sprite[] frames, float framesPerSecond, bool walks) where T : Behaviour, new()
            => new Template(name, o =>
            {
                o.layer = Layers.Items;
                Look(o, frames, framesPerSecond);
                var box = o.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                box.size = ItemBox;
                box.offset = ItemBoxOffset;
                if (walks)
                {
                    o.AddComponent<CharacterController2D>().PlatformMask = 1 << Layers.Platforms;
                    o.AddComponent<FallOutOfLevel>();
                    var sprout = o.AddComponent<T>() as Mushroom;
                    sprout.Speed = SproutSpeed;
                    sprout.GoesRightInitially = true;
                }
                else o.AddComponent<T>();
            });

        private static void Look(GameObject o, Sprite[] frames, float framesPerSecond)
        {
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.sprite = frames.Length > 0 ? frames[0] : null;
            renderer.sortingOrder = ItemOrder;
            if (frames.Length < 2) return;
            var animation = new AnimatorController(o.name).Layer(new AnimatorLayer("Base").State(new AnimationState("Loop", frames, framesPerSecond)));
            o.AddComponent<Animator>().runtimeAnimatorController = animation;
        }

        private static readonly Vector2[] ShardLaunch =
        {
            new Vector2(-3f, 9f), new Vector2(3f, 9f), new Vector2(-2f, 6f), new Vector2(2f, 6f),
        };

        private static Template ShardTemplate(string name, Sprite[] frames)
        {
            Template template = null;
            template = Template.Reused(name, o =>
            {
                var pieces = new Transform[ShardLaunch.Length];
                for (int i = 0; i < pieces.Length; i++)
                {
                    var piece = new GameObject("Piece " + i, o.transform);
                    var renderer = piece.AddComponent<SpriteRenderer>();
                    renderer.sprite = frames.Length > 0 ? frames[i % frames.Length] : null;
                    renderer.sortingOrder = EffectTemplates.SortingOrder;
                    pieces[i] = piece.transform;
                }
                var burst = o.AddComponent<ShardBurst>();
                // A brick's break effect is made high above it; the pieces still start at the brick.
                burst.Origin = new Vector3(0f, -Block.BreakEffectRise, 0f);
                burst.Pieces = pieces;
                burst.Launch = ShardLaunch;
                burst.Frames = frames;
                burst.Owner = template;
            });
            return template;
        }

        /// <summary>The same frames drawn about their centre.</summary>
        private static Sprite[] Centred(Sprite[] frames) => Repivot(frames, s => new Vector2(0.5f, 0.5f));

        /// <summary>The same frames standing <paramref name="units"/> above where they are made.</summary>
        private static Sprite[] Lifted(Sprite[] frames, float units)
            => Repivot(frames, s => new Vector2(s.pivot.X, s.pivot.Y - units * s.pixelsPerUnit / s.rect.Height));

        private static Sprite[] Repivot(Sprite[] frames, System.Func<Sprite, Vector2> pivot)
        {
            var result = new Sprite[frames.Length];
            for (int i = 0; i < frames.Length; i++)
                result[i] = new Sprite(frames[i].name, frames[i].texture, frames[i].rect, pivot(frames[i]), frames[i].pixelsPerUnit);
            return result;
        }
    }
}
