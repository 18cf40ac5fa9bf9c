/*
 * Wraps the set-up of the player object in a Template: box, sprite, animator, controller, shooter
 * with a muzzle child, then the Player component that ties them together. The animator and the
 * muzzle are made before the steps that hand them on. The effects and the fireball are optional
 * and are passed on as given, null included.
 */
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

        public static Template Create(AnimatorController animations, Sprite firstFrame, Template landingEffect = null,
            Template hitEffect = null, Template fireball = null)
            => new Template(Name, o =>
            {
                o.tag = Player.PlayerTag;
                o.layer = Layers.Player;
                var box = o.AddComponent<BoxCollider2D>();
                box.size = BoxSize;
                // Raising the box by half its height, 0.475, puts its bottom edge at the origin,
                // so the object's position is where the feet stand.
                box.offset = new Vector2(0f, BoxSize.Y / 2f);
                var renderer = o.AddComponent<SpriteRenderer>();
                renderer.sprite = firstFrame;
                renderer.sortingOrder = SortingOrder;
                var animator = o.AddComponent<Animator>();
                animator.runtimeAnimatorController = animations;
                var controller = o.AddComponent<CharacterController2D>();
                // The mask holds one bit per layer, so the layer number is shifted, not assigned:
                // a layer numbered 3 would give 8.
                controller.PlatformMask = 1 << Layers.Platforms;
                var shooter = o.AddComponent<CharacterShoot>();
                shooter._bullet = fireball;
                shooter.FireRate = 0.3f;
                var muzzle = new GameObject("ShootPosition", o.transform);
                // As a child, the muzzle moves with the player; 0.55 sideways puts it just outside
                // the box, whose half width is 0.4.
                muzzle.transform.localPosition = new Vector3(0.55f, 0.55f, 0f);
                shooter.shootPosition = muzzle.transform;
                var player = o.AddComponent<Player>();
                player.DamageEffect = hitEffect;
                var sounds = Sound.SoundBank.Shared;
                player.PlayerHitSound = sounds[Sound.SoundBank.Stomp];
                player.PlayerShootSound = sounds[Sound.SoundBank.Shot];
                player.PlayerGetHealthSound = sounds[Sound.SoundBank.PowerUp];
                player.Animator = animator;
                player.MaxSpeed = 8f;
                player.isMobile = false;
                player.TouchTheGroundEffect = landingEffect;
                // Landings come quickly on bumpy ground; a few spare puffs keep them from allocating.
                landingEffect?.Prewarm(12);
            });
    }
}
