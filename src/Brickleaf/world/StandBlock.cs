using System.Collections;
using Brickleaf.Engine;
using Brickleaf.Players;

namespace Brickleaf.World
{
    /// <summary>A slab that gives way under the player: two cracking steps, then it is gone for the rest of the level.</summary>
    public class StandBlock : Behaviour
    {
        public Sprite[] frame = new Sprite[3];
        public float _timeToBreak = 0.3f;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.CompareTag(Player.PlayerTag)) StartCoroutine(Break());
        }

        public IEnumerator Break()
        {
            var wait = new WaitForSeconds(_timeToBreak);
            var renderer = GetComponent<SpriteRenderer>();
            yield return wait;
            if (renderer != null) renderer.sprite = frame[1];
            yield return wait;
            if (renderer != null) renderer.sprite = frame[2];
            yield return wait;
            gameObject.SetActive(false);
        }
    }
}
