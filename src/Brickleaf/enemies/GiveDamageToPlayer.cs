/*
 * Turns a trigger contact with the player into one of several outcomes, depending on the player's
 * shield, hidden flag and state. FixedUpdate keeps a velocity for this enemy, which the contact
 * adds to the player's own before Knockback turns the sum into a push. Die is the knock-out path,
 * used here for shielded players and by a dashing Snail on enemies it meets.
 */
using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;
using Brickleaf.Screens;

namespace Brickleaf.Enemies
{
    /// <summary>Hurts the player on touch and knocks it back; a shielded player knocks this enemy out instead.</summary>
    public class GiveDamageToPlayer : Behaviour, IFixedUpdatable
    {
        public int DamageToGive = 10;

        private Vector2 _lastPosition;
        private Vector2 _velocity;
        private Behaviour _simpleWalk;
        private Animator _animator;

        /// <summary>The walking behaviour switched off on death; the walking enemies register theirs.</summary>
        public Behaviour SimpleWalk { get => _simpleWalk; set => _simpleWalk = value; }

        protected internal override void Awake()
        {
            _animator = GetComponent<Animator>();
        }

        public void FixedUpdate()
        {
            // The subtraction is previous minus current, so _velocity points against the motion.
            // Adding it to the player's velocity therefore gives the player's velocity relative to
            // the enemy.
            var p = transform.position;
            var now = new Vector2(p.X, p.Y);
            _velocity = (_lastPosition - now) / Time.fixedDeltaTime;
            _lastPosition = now;
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            var player = other.GetComponent<Player>();
            if (player == null || !other.CompareTag(Player.PlayerTag)) return;
            // The order matters: a shield wins over everything, a hidden player is ignored, and a
            // player in a state other than NORMAL loses that state instead of taking damage or a
            // push.
            if (player.hasShield) { Die(); return; }
            if (player.hidenState) return;
            if (player.currentState != Player.STATE.NORMAL) { player.RevertToNormal(); return; }
            var controller = player.controller;
            if (controller != null) controller.SetForce(Knockback(controller.Velocity + _velocity));
            player.TakeDamage(DamageToGive, gameObject);
        }

        /// <summary>The push away from the enemy for the player's velocity relative to it.</summary>
        public static Vector2 Knockback(Vector2 relative)
        {
            // A relative X of 3 gives -15, and 0 gives -10 since the sideways push is at least 10.
            // A relative Y of -4 gives 8, and 0 gives no vertical push.
            float x = -Sign(relative.X) * Math.Clamp(MathF.Abs(relative.X) * 5f, 10f, 20f);
            float y = -Sign(relative.Y) * Math.Clamp(MathF.Abs(relative.Y) * 2f, 0f, 15f);
            return new Vector2(x, y);
        }

        private static float Sign(float v) => v >= 0f ? 1f : -1f;

        public void Die()
        {
            var controller = GetComponent<CharacterController2D>();
            if (controller != null)
            {
                transform.rotation = 180f;
                controller.PlatformMask = LayerMask.GetMask("Nothing");
                var collider = GetComponent<Collider2D>();
                if (collider != null) collider.enabled = false;
                controller.AddVerticalForce(15f);
            }
            // Otherwise the walker would keep setting the horizontal force of a dead body.
            if (_simpleWalk != null) _simpleWalk.enabled = false;
            if (_animator != null && _animator.HasParameter("Die", AnimatorParameterType.Bool)) _animator.SetBool("Die", true);
            else gameObject.SetActive(false);
            var fall = GetComponent<FallDown>();
            if (fall != null) fall._isFalled = true;
            AudioManager.Instance?.PlayCharacterKill();
        }
    }
}
