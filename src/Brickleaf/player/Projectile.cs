/*
 * Stores how a shot was launched and sorts its trigger contacts into hooks for subclasses to
 * override. Initialize has to run first, since the owner test compares against what it stored;
 * after that OnTriggerEnter2D calls exactly one hook per contact. The hooks do nothing here, so
 * movement and reactions are left to subclasses.
 */
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Enemies;

namespace Brickleaf.Players
{
    /// <summary>The base of the player's direct shot: launched like a bullet, it looks for the player's damage side on what it hits.</summary>
    public abstract class Projectile : Behaviour
    {
        public float Speed;
        public LayerMask CollisionMask;

        public GameObject Owner { get; private set; }
        public Vector2 Direction { get; private set; }
        public Vector2 InitialVelocity { get; private set; }

        public void Initialize(GameObject owner, Vector2 direction, Vector2 initialVelocity)
        {
            transform.rotation = direction.X < 0f ? 180f : 0f;
            Owner = owner;
            InitialVelocity = initialVelocity;
            Direction = direction;
            // Called last, so an override can already read Owner, Direction and InitialVelocity.
            OnInitialized();
        }

        protected virtual void OnInitialized() { }

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (!CollisionMask.Contains(other.gameObject.layer)) { OnNotCollideWith(other); return; }
            // Tested before damage, so an owner that can take damage goes to OnCollideOwner
            // instead.
            if (other.gameObject == Owner) { OnCollideOwner(other); return; }
            var target = other.GetComponent<ITakeDamage>();
            if (target != null) { OnCollideTakeDamage(other, target); return; }
            OnCollideOther(other);
        }

        protected virtual void OnNotCollideWith(Collider2D other) { }
        protected virtual void OnCollideOwner(Collider2D other) { }
        protected virtual void OnCollideTakeDamage(Collider2D other, ITakeDamage target) { }
        protected virtual void OnCollideOther(Collider2D other) { }
    }
}
