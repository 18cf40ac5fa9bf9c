using Brickleaf.Engine;

namespace Brickleaf.Enemies
{
    /// <summary>Names what an enemy is ("beetle", "snail", a boss's name) for tools that look at a running level.</summary>
    public sealed class EnemyKind : Behaviour
    {
        public string Kind;

        /// <summary>Still in play: out and about with its body not yet knocked away.</summary>
        public bool Alive
        {
            get
            {
                if (!gameObject.activeInHierarchy) return false;
                var body = gameObject.GetComponent<Collider2D>();
                if (body == null || !body.enabled) return false;
                var health = gameObject.GetComponent<Health>();
                return health == null || health.CurrentHealth > 0;
            }
        }
    }
}
