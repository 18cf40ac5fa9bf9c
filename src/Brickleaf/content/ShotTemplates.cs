/*
 * Builds the fireball template in two stages. The art, burst effect and flight animation are made
 * once per call to Fireball; the set-up delegate captures them, so the objects it sets up share
 * them. The delegate then adds the look, the trigger box and the bullet with its settings.
 */
using System.Numerics;
using Brickleaf.Content.Art;
using Brickleaf.Engine;
using Brickleaf.Players;

namespace Brickleaf.Content
{
    /// <summary>The flower form's fireball: a small trigger that flies, hurts the first damageable thing and bursts.</summary>
    public static class ShotTemplates
    {
        public const float FireballSpeed = 10f;
        public const float FireballLife = 1.5f;

        public static Template Fireball()
        {
            FireballArt.Build(out var flight, out var burst);
            var burstEffect = EffectTemplates.OneShot("Fireball burst", burst, 18f);
            var spin = new AnimatorController("Fireball").Layer(new AnimatorLayer("Base").State(new AnimationState("Fly", flight, 12f)));
            // Reused: a flower player throws one every few tenths of a second.
            return Template.Reused("Fireball", o =>
            {
                o.layer = Layers.PlayerShot;
                var renderer = o.AddComponent<SpriteRenderer>();
                // Taken without a length check, so the art must supply at least one flight frame.
                renderer.sprite = flight[0];
                renderer.sortingOrder = EffectTemplates.SortingOrder;
                o.AddComponent<Animator>().runtimeAnimatorController = spin;
                var box = o.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                box.size = new Vector2(0.5f, 0.5f);
                var bullet = o.AddComponent<SimpleBullet>();
                bullet.Speed = FireballSpeed;
                bullet.Damage = 1;
                bullet.TimeToLive = FireballLife;
                // Two layer bits joined with OR, so the mask covers both platforms and enemies;
                // another target layer would need its own shifted bit.
                bullet.CollisionMask = (1 << Layers.Platforms) | (1 << Layers.Enemies);
                bullet.DestroyedEffect = burstEffect;
            });
        }
    }
}
