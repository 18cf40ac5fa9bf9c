using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;

namespace Brickleaf.Content
{
    /// <summary>The player object: feet at its origin, a box a little narrower than one unit, the controller, the animator and the shooter.</summary>
    public static class PlayerTemplate
    {
        public const string Name = "Player";
        public static readonly Vector2 BoxSize = new Vector2(0.8f, 0.95f);
        public const int SortingOrder = 50;

        public static Template Create(AnimatorController animations, Sprite firstFrame, Template landingEffect = null)
            => new Template(Name, o =>
            {
                o.tag = Player.PlayerTag;
                o.layer = Layers.Player;
                var box = o.AddComponent<BoxCollider2D>();
                box.size = BoxSize;
                box.offset = new Vector2(0f, BoxSize.Y / 2f);
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = firstFrame;
                renderer.sortingOrder = SortingOrder;
                var animator = o.AddComponent<Animator>();
                animator.runtimeAnimatorController = animations;
                var controller = o.AddComponent<CharacterController2D>();
                controller.PlatformMask = 1 << Layers.Platforms;
                o.AddComponent<CharacterShoot>();
                var player = o.AddComponent<Player>();
                player.Animator = animator;
                player.MaxSpeed = 8f;
                player.isMobile = false;
                player.TouchTheGroundEffect = landingEffect;
                // Landings come quickly on bumpy ground; a few spare puffs keep them from allocating.
                landingEffect?.Prewarm(12);
            });
    }
}
