/*
 * Runs the shell enemy as a state machine over WALKING, SLEEPING and DASHING, and leaves the
 * movement to a SimpleWalk on the same object. Stomps are found by rays in Update and touches
 * arrive through OnTriggerEnter2D; both may change the state through Sleep or Dash. Only sleep
 * ends by itself, when sleepTimer reaches its limit and WakeUp runs. Bullets come in through
 * TakeDamage, and both lost hit points and a shielded player lead to Die.
 */
using System;
using System.Collections;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;
using Brickleaf.Screens;

namespace Brickleaf.Enemies
{
    /// <summary>
    /// The shell enemy. It walks; a stomp sends it into its shell to sleep; a sleeping shell stomped or
    /// touched is kicked into a dash away from the player, knocking out the enemies it meets. It wakes
    /// after a few seconds of sleep, and it keeps its own hit points.
    /// </summary>
    public class Snail : Behaviour, IUpdatable, IFixedUpdatable, CanTakeDamage
    {
        public enum STATE { WALKING = 0, SLEEPING = 1, DASHING = 2 }

        public const string IdleParameter = "Idle";
        public const float RayLength = 0.5f, DeathLift = 15f;

        public int NumberOfRays = 5;
        public float KnockbackForce = 15f;
        public LayerMask PlayerMask;
        protected BoxCollider2D _boxCollider;
        protected Animator _animator;
        public int DamageToGive = 10;
        protected Vector2 _lastPosition;
        protected Vector2 _velocity;
        public STATE currentState = STATE.WALKING;
        protected SimpleWalk _simpleWalk;
        protected Transform _player;
        public float sleepTimeHanle = 5f;
        /// <summary>
        /// Counts only while asleep. It returns to zero on waking and on any trigger contact.
        /// </summary>
        public float sleepTimer;
        public float normalSpeed = 2f;
        public float dashSpeed = 9f;
        public int InitialHealth = 3;
        public int CurrentHealth { get; set; }
        protected Color _initialColor = Color.white;

        protected internal override void Start()
        {
            CurrentHealth = InitialHealth;
            _boxCollider = GetComponent<BoxCollider2D>();
            var renderer = GetComponent<SpriteRenderer>();
            if (renderer != null) _initialColor = renderer.color;
            _animator = GetComponent<Animator>();
            _simpleWalk = GetComponent<SimpleWalk>();
            // The walker's normal speed is set from here, so the speed entered on the SimpleWalk
            // itself does not last.
            if (_simpleWalk != null) _simpleWalk.Speed = normalSpeed;
            currentState = STATE.WALKING;
            sleepTimer = 0f;
            _player = GameObject.FindWithTag(Player.PlayerTag)?.transform;
        }

        public virtual void Update()
        {
            // Stomps are looked for in every state, so this has to come before the early return
            // for a snail that is awake.
            CastRaysAbove();
            if (currentState != STATE.SLEEPING) return;
            sleepTimer += Time.deltaTime;
            if (sleepTimer >= sleepTimeHanle)
            {
                WakeUp();
                sleepTimer = 0f;
            }
        }

        public virtual void FixedUpdate()
        {
            var p = transform.position;
            var now = new Vector2(p.X, p.Y);
            // Previous minus current position, so it points against the motion, as the sum passed
            // to Knockback requires.
            _velocity = (_lastPosition - now) / Time.fixedDeltaTime;
            _lastPosition = now;
        }

        public virtual void CastRaysAbove()
        {
            var controller = TopEdgeRays.FallingOnto(_boxCollider, NumberOfRays, RayLength, PlayerMask, Color.red);
            // Null means that nobody is landing on the shell in this frame.
            if (controller == null) return;
            controller.AddVerticalForce(KnockbackForce);
            AudioManager.Instance?.PlayCharacterStomp();
            // The else matters: a walking snail put to sleep must not be kicked by the same stomp.
            // A stomp on a dashing shell only bounces the player and plays the sound.
            if (currentState == STATE.SLEEPING) Dash();
            else if (currentState == STATE.WALKING) Sleep();
        }

        public virtual void Sleep()
        {
            currentState = STATE.SLEEPING;
            // Only the speed goes to zero; the walker stays enabled and keeps its direction for
            // waking up.
            if (_simpleWalk != null) _simpleWalk.currentSpeed = 0f;
            SetIdle(true);
        }

        public virtual void WakeUp()
        {
            currentState = STATE.WALKING;
            if (_simpleWalk != null) _simpleWalk.currentSpeed = normalSpeed;
            SetIdle(false);
        }

        public void Dash()
        {
            if (_simpleWalk != null)
            {
                _simpleWalk.currentSpeed = dashSpeed;
                // A dashing shell runs over ledges instead of turning at them. Nothing in this
                // class turns the avoidance back on.
                _simpleWalk.AvoidFalling = false;
            }
            currentState = STATE.DASHING;
            // The shell flees from the player: at X 3 with the player at 5 it goes left. With no
            // player found, or one at the same X, it goes right.
            bool playerRight = _player != null && transform.position.X < _player.position.X;
            if (_simpleWalk != null) _simpleWalk._direction = playerRight ? new Vector2(-1f, 1f) : new Vector2(1f, 1f);
        }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            // Any collider that enters restarts the sleep, not just the player's.
            sleepTimer = 0f;
            var enemy = other.GetComponent<GiveDamageToPlayer>();
            // This stands before the player checks because an enemy is normally not a player and
            // would be turned away by the return below.
            if (enemy != null && currentState == STATE.DASHING) enemy.Die();
            var player = other.GetComponent<Player>();
            if (player == null || player.hidenState || !other.CompareTag(Player.PlayerTag)) return;
            if (player.hasShield) { Die(); return; }
            // Tested before the player's state and the damage, so touching a sleeping shell kicks
            // it and costs the player nothing.
            if (currentState == STATE.SLEEPING) { Dash(); return; }
            if (player.currentState != Player.STATE.NORMAL) { player.RevertToNormal(); return; }
            var controller = player.controller;
            if (controller != null) controller.SetForce(GiveDamageToPlayer.Knockback(controller.Velocity + _velocity));
            player.TakeDamage(DamageToGive, gameObject);
        }

        public virtual void TakeDamage(int damage, GameObject instigator)
        {
            CurrentHealth -= damage;
            // With 3 hit points and damage of 1, the first two hits flicker and the third kills.
            if (CurrentHealth <= 0) Die();
            else StartCoroutine(Flicker(_initialColor, Health.HitColour, 0.02f));
        }

        public virtual IEnumerator Flicker(Color initialColor, Color flickerColor, float flickerSpeed)
        {
            var renderer = GetComponent<SpriteRenderer>();
            // The blink needs a renderer on this object; without one the coroutine goes straight
            // on to the contact call.
            if (renderer != null) yield return MMImage.HitBlink(renderer, initialColor, flickerColor, flickerSpeed);
            Player.PauseEnemyContacts(false);
        }

        public void Die()
        {
            transform.rotation = 180f;
            var controller = GetComponent<CharacterController2D>();
            if (controller != null) controller.PlatformMask = LayerMask.GetMask("Nothing");
            var collider = GetComponent<Collider2D>();
            // Ends the trigger contacts of the dead body, and makes EnemyKind.Alive report false.
            if (collider != null) collider.enabled = false;
            controller?.AddVerticalForce(DeathLift);
            // The walker would otherwise go on pushing the body sideways during the death lift.
            if (_simpleWalk != null) _simpleWalk.enabled = false;
            SetIdle(true);
            AudioManager.Instance?.PlayCharacterKill();
        }

        private void SetIdle(bool idle)
        {
            if (_animator != null && _animator.HasParameter(IdleParameter, AnimatorParameterType.Bool)) _animator.SetBool(IdleParameter, idle);
        }
    }
}
