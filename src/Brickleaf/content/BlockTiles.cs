/*
 * Turns a catalogue entry for a block into a Template whose callback assembles the game object.
 * Builds says whether a kind belongs here; Create looks up the sprites, gift, hit count and
 * animator once, and the callback then reads them for each block it makes. Bricks and crates share
 * one callback, with a HiddenBlock in place of the Block for hidden crates. A stand-block branches
 * off early to StandBlock, which needs neither gift nor animator.
 */
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.World;

namespace Brickleaf.Content
{
    /// <summary>
    /// The block kinds of the world catalogues: bricks, bonus crates with each gift, the hidden crate
    /// and the slab that crumbles underfoot. Each is solid, with a trigger that hangs a hair under it:
    /// a rising head reaches it only as the box stops it, so the block's hop never lands on the head.
    /// </summary>
    public static class BlockTiles
    {
        public const string OnState = "On", OffState = "Off";
        /// <summary>
        /// With the offset below, the trigger spans -0.54 to 0.50 in height against the solid's
        /// -0.50 to 0.50: flush on top, 0.04 lower underneath. The width leaves 0.05 free on each
        /// side, clear of the neighbouring cells.
        /// </summary>
        public static readonly Vector2 TriggerSize = new Vector2(0.9f, 1.04f);
        public static readonly Vector2 TriggerOffset = new Vector2(0f, -0.02f);
        public const float CrumbleStep = 0.25f;

        /// <summary>
        /// Create does not check the kind itself: whatever is not a brick, hidden-block or
        /// stand-block is built as a bonus crate, so a new kind needs a place here and a look at
        /// Create.
        /// </summary>
        public static bool Builds(string kind) => kind switch
        {
            "brick" or "bonus-coin" or "bonus-mushroom" or "bonus-flower" or "bonus-star" or "hidden-block" or "stand-block" => true,
            _ => false,
        };

        public static Template Create(string name, CatalogueEntry entry, Dictionary<string, Sprite> art, ItemTemplates items, Sprite[] coinFrames)
        {
            art.TryGetValue(entry.Art, out var look);
            // Tries usedArt, then crackedArt, then the normal look. A setting that is absent or
            // names a sprite missing from art counts as not given.
            Sprite used = Named(art, entry, "usedArt") ?? Named(art, entry, "crackedArt") ?? look;
            if (entry.Kind == "stand-block") return StandBlock(name, look, used);

            // A hidden crate holds a coin whatever its entry says; for the others a missing or
            // unknown "gives" becomes NONE.
            var gift = Gift(entry.Kind == "hidden-block" ? "coin" : entry.Text("gives"));
            bool bonus = entry.Kind != "brick";
            // Three hits is the default only for a bonus-coin entry that also gives a coin;
            // otherwise it is one. The cast drops the fraction, so 2.9 becomes 2.
            int hits = (int)entry.Number("hits", gift == Block.ITEM_GENERATE_TYPE.COIN && entry.Kind == "bonus-coin" ? 3f : 1f);
            bool hidden = entry.Kind == "hidden-block";
            var coin = ItemTemplates.FlyingCoin("Block coin", coinFrames);
            // A brick gets no controller. A hidden crate shows the used look in both states, so
            // the flag does not change its picture.
            var animation = bonus ? Crate(name, hidden ? used : look, used) : null;

            return new Template(name, o =>
            {
                o.layer = Layers.Platforms;
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = look;
                renderer.sortingOrder = WorldTiles.GroundOrder;
                var solid = o.AddComponent<BoxCollider2D>();
                solid.size = Vector2.One;
                var trigger = o.AddComponent<BoxCollider2D>();
                trigger.isTrigger = true;
                trigger.size = TriggerSize;
                trigger.offset = TriggerOffset;
                var animator = o.AddComponent<Animator>();
                if (animation != null) animator.runtimeAnimatorController = animation;

                var block = hidden ? o.AddComponent<HiddenBlock>() : o.AddComponent<Block>();
                if (hidden) ((HiddenBlock)block).Solid = solid;
                block.currentBlockType = bonus ? Block.BLOCK_TYPE.BONUS_BLOCK : Block.BLOCK_TYPE.DESTROYABLE_BLOCK;
                block.currentBlockSpriteType = bonus ? Block.BLOCK_SPRITE_TYPE.TYPE_1 : Block.BLOCK_SPRITE_TYPE.TYPE_0;
                block.currentItemGenerateType = gift;
                block.NumberOfAllowedHits = hits;
                for (int i = 0; i < 3; i++)
                {
                    block.blockSprite[i] = look;
                    block.blockSpriteOff[i] = used;
                }
                // Filled alike for each block; which gift applies is decided by
                // currentItemGenerateType above.
                block.itemGenerate[0] = coin;
                block.itemGenerate[1] = items.Star;
                block.itemGenerate[2] = items.Sprout;
                block.itemGenerate[3] = items.Bloom;
                for (int i = 0; i < 3; i++) block.effectGenerateArr[i] = items.Shards[i];
                block.rockObj = items.RockPuff;
            });
        }

        private static Template StandBlock(string name, Sprite look, Sprite cracked)
            => new Template(name, o =>
            {
                o.layer = Layers.Platforms;
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = look;
                renderer.sortingOrder = WorldTiles.GroundOrder;
                o.AddComponent<BoxCollider2D>().size = Vector2.One;
                // Feels feet on its top as well as a head from below.
                var feel = o.AddComponent<BoxCollider2D>();
                feel.isTrigger = true;
                // Taller than the slab by 0.2, so it reaches 0.1 above and 0.1 below it.
                feel.size = new Vector2(0.9f, 1.2f);
                var slab = o.AddComponent<StandBlock>();
                slab.frame = new[] { look, cracked, Faded(cracked) };
                slab._timeToBreak = CrumbleStep;
            });

        /// <summary>The bonus crate's two looks, switched by its "Off" flag.</summary>
        private static AnimatorController Crate(string name, Sprite on, Sprite off)
            => new AnimatorController(name)
                .Parameter(Block.OffParameter, AnimatorParameterType.Bool)
                .Layer(new AnimatorLayer("Base")
                    .State(new AnimationState(OnState, new[] { on }, 1f))
                    .State(new AnimationState(OffState, new[] { off }, 1f))
                    .Transition(new AnimatorTransition(OnState, OffState, new AnimatorCondition(Block.OffParameter, ConditionMode.If)))
                    .Transition(new AnimatorTransition(OffState, OnState, new AnimatorCondition(Block.OffParameter, ConditionMode.IfNot))));

        private static Block.ITEM_GENERATE_TYPE Gift(string gives) => gives switch
        {
            "coin" => Block.ITEM_GENERATE_TYPE.COIN,
            "star" => Block.ITEM_GENERATE_TYPE.STAR,
            "mushroom" => Block.ITEM_GENERATE_TYPE.MUSHROOM,
            "flower" => Block.ITEM_GENERATE_TYPE.FLOWER,
            _ => Block.ITEM_GENERATE_TYPE.NONE,
        };

        private static Sprite Named(Dictionary<string, Sprite> art, CatalogueEntry entry, string setting)
        {
            var name = entry.Text(setting);
            return name != null && art.TryGetValue(name, out var s) ? s : null;
        }

        /// <summary>The last crumbling step: the cracked slab, its lower rows already fallen away.</summary>
        private static Sprite Faded(Sprite cracked)
        {
            if (cracked == null) return null;
            var r = cracked.rect;
            // Integer arithmetic: a tile 16 pixels high keeps 10 rows.
            int keep = r.Height * 5 / 8;
            // The pivot is a fraction of the shortened sprite: 1 - 0.5 * 16 / 10 = 0.2, or 2 rows
            // from its bottom and 8 from its top. The top edge therefore stays where a centred
            // full tile has it.
            return new Sprite(cracked.name + "-crumbling", cracked.texture, new RectInt(r.X, r.Y, r.Width, keep),
                new Vector2(0.5f, 1f - 0.5f * r.Height / keep), cracked.pixelsPerUnit);
        }
    }
}
