/*
 * Keeps the hit points of an enemy or object and runs its death. TakeDamage subtracts the damage,
 * then either starts Flicker or, at zero or below, calls DestroyObject. That method stops the
 * object's game behaviours, removes its collider and hands the body to FallDown or to a timed
 * switch-off. A boss also reports the level as cleared.
 */
using System.Collections;
using System.Collections.Generic;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Players;

namespace Brickleaf.Enemies
{
    /// <summary>Hit points of an enemy or destructible object: a red flicker per hit, and at zero the death sequence.</summary>
    public class Health : Behaviour, CanTakeDamage
    {
        public const string NetChild = "Net";
        /// <summary>
        /// Read from the type rather than written as text, so the filter in DestroyObject follows a
        /// renamed namespace.
        /// </summary>
        private static readonly string EngineNamespace = typeof(Behaviour).Namespace;
        public static readonly Color HitColour = Color.FromBytes(255, 20, 20, 255);

        public int InitialHealth = 1;
        public int CurrentHealth { get; set; }
        public int PointsWhenDestroyed;
        public Template HurtEffect;
        public Template DestroyEffect;
        public bool isBoss;

        protected Color _initialColor = Color.white;
        protected Animator _animator;
        private readonly List<Behaviour> _behaviours = new List<Behaviour>();
        private readonly List<SpriteRenderer> _renderers = new List<SpriteRenderer>();

        /// <summary>
        /// An object that is switched off and on again comes back with full hit points.
        /// </summary>
        protected internal override void OnEnable() => CurrentHealth = InitialHealth;

        protected internal override void Start()
        {
            CurrentHealth = InitialHealth;
            var renderer = GetComponent<SpriteRenderer>();
            // Flicker returns to this colour, so it is taken once at the start and not in the
            // middle of a blink, when the renderer may be red.
            if (renderer != null) _initialColor = renderer.color;
            _animator = GetComponent<Animator>();
        }

        public virtual void TakeDamage(int damage, GameObject instigator)
        {
            CurrentHealth -= damage;
            // Damage may exceed what is left: 1 point minus 3 gives -2 and still counts as dead.
            if (CurrentHealth <= 0)
            {
                DestroyObject();
                return;
            }
            StartCoroutine(Flicker(_initialColor, HitColour, 0.02f));
        }

        public virtual IEnumerator Flicker(Color initialColor, Color flickerColor, float flickerSpeed)
        {
            var renderer = GetComponent<SpriteRenderer>();
            // A renderer on the object itself gets the fixed ten-turn blink. Without one, each
            // child renderer blinks in a coroutine of its own, for about half a second.
            if (renderer != null) yield return MMImage.HitBlink(renderer, initialColor, flickerColor, flickerSpeed);
            else
            {
                _renderers.Clear();
                GetComponentsInChildren(_renderers);
                foreach (var r in _renderers) StartCoroutine(MMImage.Flicker(r, flickerColor, 0.1f, 0.5f));
            }
            Player.PauseEnemyContacts(false);
        }

        public virtual void DestroyObject()
        {
            // The list is a reused field, so it is emptied first. The loop below leaves FallDown
            // enabled because its Update has to carry out the fall, while this Health is itself
            // among the behaviours it disables.
            _behaviours.Clear();
            GetComponents(_behaviours);
            // The game's own behaviours stop; the engine's renderers, animators and colliders are not behaviours of the game.
            foreach (var b in _behaviours)
                if (b.GetType().Name != nameof(FallDown) && b.GetType().Namespace != EngineNamespace) b.enabled = false;
            if (transform.Find(NetChild) != null && transform.childCount > 0) transform.GetChild(0).gameObject.SetActive(false);
            var collider = GetComponent<Collider2D>();
            // EnemyKind.Alive reports false for an object without a collider.
            if (collider != null) GameObject.Destroy(collider);
            if (_animator != null && _animator.HasParameter("Die", AnimatorParameterType.Bool)) _animator.SetBool("Die", true);
            var fall = GetComponent<FallDown>();
            // FallDown switches the object off once it is below its limit; an object without it is
            // switched off after two seconds instead.
            if (fall != null) fall._isFalled = true;
            else StartCoroutine(DisableGameObject());
            if (isBoss) GameManager._UIManager?.LevelClear();
        }

        public IEnumerator DisableGameObject()
        {
            yield return new WaitForSeconds(2f);
            gameObject.SetActive(false);
        }
    }
}
