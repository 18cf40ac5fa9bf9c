/*
 * Turns input into a target direction, eases the controller's horizontal speed towards it and
 * leaves the actual movement to CharacterController2D in the late phase, so the State read in
 * Update comes from the previous move. On-screen buttons call MoveLeft, MoveRight, Stop and the
 * jump and shoot methods, while keys are polled when isMobile is false. Kill and RespawnAt are a
 * pair that switch collisions and life off and on. Form changes are handed to PlayerForms.
 */
using System;
using System.Collections;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Enemies;
using Brickleaf.Level;
using Brickleaf.Motion;
using Brickleaf.Screens;

namespace Brickleaf.Players
{
    /// <summary>
    /// The character the user steers: keys or on-screen buttons become a running speed, jumps and
    /// shots; it faces where it runs, feeds its animator, and is killed, revived and finished by the level.
    /// </summary>
    public class Player : Behaviour, IUpdatable, ITakeDamage
    {
        public const string PlayerTag = "Player";

        public enum STATE
        {
            NORMAL = 0,
            MUSHROOM = 1,
            FLOWER = 2,
        }

        /// <summary>
        /// Must agree with the sign of the local x scale; change it through Flip, which updates
        /// both.
        /// </summary>
        public bool isFacingRight;
        public CharacterController2D controller;
        /// <summary>
        /// Target direction, -1, 0 or 1, multiplied by MaxSpeed in Update.
        /// </summary>
        public float normalizedHorizontalSpeed;
        /// <summary>
        /// Direction chosen by the on-screen buttons, kept until another call changes it; used only
        /// when isMobile is set.
        /// </summary>
        public float currentSpeed;
        public float rotationWhenDeadZ = 57f;
        public float MaxSpeed = 8f;
        /// <summary>
        /// Share of the gap to the target speed closed per second, not units per second squared;
        /// the lower value in the air makes steering there slower.
        /// </summary>
        public float SpeedAccelerationOnGround = 10f;
        public float SpeedAccelerationInAir = 5f;
        public int MaxHealth = 100;
        public Template DamageEffect;
        public AudioClip PlayerShootSound;
        public AudioClip PlayerHitSound;
        public AudioClip PlayerGetHealthSound;
        public AudioSource audioSource;
        public Animator Animator;
        public Template ProjectileToShoot;
        public Template FireProjectileEffect;
        public float FireRate;
        public Transform ProjectileFireLocation;
        /// <summary>
        /// Seconds until FireProjectile may fire again; zero or less means ready.
        /// </summary>
        public float canFireIn;
        public bool hidenState;
        public bool hasShield;
        public CharacterShoot characterShoot;
        public bool isMobile;
        public STATE currentState = STATE.NORMAL;
        public Template TouchTheGroundEffect;

        public bool IsDead { get; private set; }
        public int Health { get; set; }

        private BoxCollider2D _collider;

        protected internal override void Awake()
        {
            controller = GetComponent<CharacterController2D>();
            _collider = GetComponent<BoxCollider2D>();
            currentSpeed = 0f;
            Health = MaxHealth;
            isFacingRight = transform.localScale.X > 0f;
            if (audioSource == null) audioSource = gameObject.AddComponent<AudioSource>();
            characterShoot = GetComponent<CharacterShoot>();
            if (Animator == null) Animator = GetComponent<Animator>();
        }

        public void MoveLeft()
        {
            currentSpeed = -1f;
            if (isFacingRight) Flip();
        }

        public void MoveRight()
        {
            currentSpeed = 1f;
            if (!isFacingRight) Flip();
        }

        public void Stop() => currentSpeed = 0f;

        public void StartJump()
        {
            if (controller != null && controller.CanJump) controller.Jump();
        }

        public void StartShoot()
        {
            // The form is checked only when firing starts; CharacterShoot then repeats the shots
            // itself until StopShoot, which works in any form.
            if (currentState == STATE.FLOWER && characterShoot != null) characterShoot.isShooting = true;
        }

        public void StopShoot()
        {
            if (characterShoot != null) characterShoot.isShooting = false;
        }

        public void Update()
        {
            if (controller == null) return;
            float dt = Time.deltaTime;
            // Stops counting soon after passing -1, as any value at or below zero already allows a
            // shot.
            if (canFireIn > -1f) canFireIn -= dt;

            if (!IsDead)
            {
                if (isMobile) normalizedHorizontalSpeed = currentSpeed;
                else ReadKeys();
            }

            float vx;
            if (IsDead) vx = 0f;
            else
            {
                float a = controller.State.IsGrounded ? SpeedAccelerationOnGround : SpeedAccelerationInAir;
                // The clamp keeps a long frame from overshooting the target. At rate 10 and dt
                // 0.02 a fifth of the gap closes each frame: from rest towards 8 the speed goes
                // 1.6, then 2.88.
                float t = Math.Clamp(a * dt, 0f, 1f);
                float v = controller.Velocity.X;
                vx = v + (normalizedHorizontalSpeed * MaxSpeed - v) * t;
            }
            // Set before UpdateAnimator so the animation shows this frame's speed; a dead player
            // gets 0 and moves only vertically.
            controller.SetHorizontalForce(vx);

            UpdateAnimator();
            HandleLanding();
        }

        /// <summary>
        /// Right wins when both directions are held. Jumping needs a fresh press, while the fire
        /// key is passed on every frame it is held, because ShootStart adds the frame's time to its
        /// timer itself.
        /// </summary>
        private void ReadKeys()
        {
            if (Input.GetKey(Key.Right))
            {
                normalizedHorizontalSpeed = 1f;
                if (!isFacingRight) Flip();
            }
            else if (Input.GetKey(Key.Left))
            {
                normalizedHorizontalSpeed = -1f;
                if (isFacingRight) Flip();
            }
            else normalizedHorizontalSpeed = 0f;

            if (controller.CanJump && Input.GetKeyDown(Key.Space)) controller.Jump();
            if (Input.GetKey(Key.D) && currentState == STATE.FLOWER) characterShoot?.ShootStart();
        }

        /// <summary>
        /// JustGotGrounded acts as a latch: the landing effect appears on the first grounded frame,
        /// then not again until the character has left the ground.
        /// </summary>
        private void HandleLanding()
        {
            var state = controller.State;
            if (state.IsGrounded && !state.JustGotGrounded)
            {
                state.JustGotGrounded = true;
                TouchTheGroundEffect?.Instantiate(controller.BottomPosition, transform.rotation);
            }
            if (!state.IsGrounded) state.JustGotGrounded = false;
        }

        public virtual void UpdateAnimator()
        {
            if (Animator == null) return;
            Animator.SetBool("Grounded", controller.State.IsGrounded);
            Animator.SetBool("Diving", IsDead);
            // A share of full running speed, so 4 of 8 gives 0.5 whichever way the character runs.
            Animator.SetFloat("Speed", MathF.Abs(controller.Velocity.X) / MaxSpeed);
        }

        /// <summary>
        /// Toggles the side, so callers compare isFacingRight first.
        /// </summary>
        public void Flip()
        {
            var s = transform.localScale;
            transform.localScale = new Vector3(-s.X, s.Y, s.Z);
            isFacingRight = transform.localScale.X > 0f;
        }

        /// <summary>
        /// With collisions off, the body hops up and then falls through the level; under the
        /// default gravity of -25 the push of 12 lifts it about 2.9 units. IsDead makes Update
        /// ignore input from then on.
        /// </summary>
        public void Kill()
        {
            AudioManager.Instance?.PlayOutOfTime();
            if (controller != null)
            {
                controller.HandleCollisions = false;
            }
            if (_collider != null) _collider.enabled = false;
            IsDead = true;
            Health = 0;
            controller?.SetForce(new Vector2(0f, 12f));
            Animator?.SetBool("Die", true);
        }

        /// <summary>
        /// Undoes Kill and places the character at the point, upright, facing right and with full
        /// health.
        /// </summary>
        public void RespawnAt(Vector3 spawnPoint)
        {
            transform.rotation = 0f;
            if (!isFacingRight) Flip();
            if (controller != null) controller.HandleCollisions = true;
            if (_collider != null) _collider.enabled = true;
            IsDead = false;
            Health = MaxHealth;
            transform.position = spawnPoint;
            Animator?.SetBool("Die", false);
        }

        /// <summary>
        /// Takes the player out of play. RespawnAt turns only the collider back on, not the
        /// component flags or the object.
        /// </summary>
        public void FinishLevel()
        {
            enabled = false;
            if (controller != null) controller.enabled = false;
            if (_collider != null) _collider.enabled = false;
            gameObject.SetActive(false);
        }

        public void GetMushRoom() => PlayerForms.Change(this, STATE.MUSHROOM);
        public void GetFlower() => PlayerForms.Change(this, STATE.FLOWER);
        public void RevertToNormal() => PlayerForms.Change(this, STATE.NORMAL);

        public IEnumerator ChangeMushroomCharacter() => PlayerForms.LookFollows(this, STATE.MUSHROOM);
        public IEnumerator ChangeFlowerCharacter() => PlayerForms.LookFollows(this, STATE.FLOWER);
        public IEnumerator ChangeNormalCharacter() => PlayerForms.LookFollows(this, STATE.NORMAL);

        public static readonly Color ShieldBlink = Color.FromBytes(255, 20, 20, 255);
        public const float ShieldLength = 20f;
        public const float HitPause = 0.5f;

        /// <summary>
        /// The blink and the delayed StopShield both use ShieldLength, so the look and the flag end
        /// together.
        /// </summary>
        public void GetShield()
        {
            hasShield = true;
            PlayerForms.BlinkEveryRenderer(this, ShieldBlink, 0.1f, ShieldLength);
            StartCoroutine(StopShield());
        }

        public IEnumerator StopShield()
        {
            yield return new WaitForSeconds(ShieldLength);
            hasShield = false;
        }

        /// <summary>
        /// A hit switches off contact with enemies and their shots for HitPause seconds, so one
        /// touch does not hurt again every frame, and the sprite flickers for the same time. Health
        /// may drop below zero here; the level is asked to kill the player, and Kill sets it to 0.
        /// </summary>
        public virtual void TakeDamage(int damage, GameObject originator)
        {
            if (PlayerHitSound != null) audioSource?.PlayOneShot(PlayerHitSound);
            DamageEffect?.Instantiate(transform.position, transform.rotation);
            PauseEnemyContacts(true);
            StartCoroutine(ResetLayerCollision(HitPause));
            var own = GetComponent<SpriteRenderer>();
            if (own != null) StartCoroutine(MMImage.Flicker(own, ShieldBlink, 0.05f, HitPause));
            Health -= damage;
            if (Health <= 0) LevelManager.Instance?.KillPlayer();
        }

        public virtual IEnumerator ResetLayerCollision(float delay)
        {
            yield return new WaitForSeconds(delay);
            PauseEnemyContacts(false);
        }

        /// <summary>Switches contacts between the player's layer and the two enemy-side layers off (true) or on again.</summary>
        public static void PauseEnemyContacts(bool paused)
        {
            // This acts on whole layers, so it affects all objects on them and not just this
            // player.
            Physics2D.IgnoreLayerCollision(Layers.Player, Layers.Enemies, paused);
            Physics2D.IgnoreLayerCollision(Layers.Player, Layers.EnemyShot, paused);
        }

        /// <summary>The direct shot: one projectile per <see cref="FireRate"/> seconds at most.</summary>
        public void FireProjectile()
        {
            if (canFireIn > 0f) return;
            var from = ProjectileFireLocation != null ? ProjectileFireLocation : transform;
            // The effect is attached to the player and moves along with it, while the projectile
            // below is left free.
            if (FireProjectileEffect != null) FireProjectileEffect.Instantiate(from.position, from.rotation).transform.SetParent(transform, true);
            var direction = isFacingRight ? Vector2.UnitX : -Vector2.UnitX;
            var shot = ProjectileToShoot?.Instantiate(from.position, from.rotation);
            shot?.GetComponent<Projectile>()?.Initialize(gameObject, direction, controller != null ? controller.Velocity : Vector2.Zero);
            // Starts the wait that Update counts down, even when no projectile template is set.
            canFireIn = FireRate;
            if (PlayerShootSound != null) audioSource?.PlayOneShot(PlayerShootSound);
            Animator?.SetTrigger("Fire");
        }

        public void GiveHealth(int health, GameObject source)
        {
            if (PlayerGetHealthSound != null) audioSource?.PlayOneShot(PlayerGetHealthSound);
            // Healing stops at the maximum: 80 plus 30 gives 100 with the default MaxHealth.
            Health = Math.Min(Health + health, MaxHealth);
        }
    }
}
