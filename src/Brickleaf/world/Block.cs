/*
 * Turns a head strike from below into a broken brick, a bounce or a released item. Awake must run
 * first: it picks the item and effect templates from the type fields and fills the hit count. A
 * trigger entry then goes through Hit, which filters the body and probes below the block, and on
 * to Release, which does the work and starts the timed coroutines on the block itself. The hit
 * count links these steps: releases lower it, and at zero Hit ignores the block.
 */
using System;
using System.Collections;
using System.Numerics;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.Level;
using Brickleaf.Motion;
using Brickleaf.Screens;

namespace Brickleaf.World
{
    /// <summary>
    /// A block the player hits with the head from below: a brick breaks when it holds nothing, a bonus
    /// crate bounces; either releases its item (coins, a star, a sprout or a bloom) on each hit until its
    /// hits are used up. Breaking a brick knocks out an enemy standing on it.
    /// </summary>
    public class Block : Behaviour
    {
        public enum BLOCK_TYPE { DESTROYABLE_BLOCK = 0, BONUS_BLOCK = 1 }
        /// <summary>
        /// The value indexes blockSprite, blockSpriteOff and effectGenerateArr directly, so a new
        /// member needs an entry in all three arrays.
        /// </summary>
        public enum BLOCK_SPRITE_TYPE { TYPE_0 = 0, TYPE_1 = 1, TYPE_2 = 2 }
        public enum ITEM_GENERATE_TYPE { NONE = 0, COIN = 1, STAR = 2, MUSHROOM = 3, FLOWER = 4 }

        public const string OffParameter = "Off";
        public const float PlayerProbeLength = 0.6f, PlayerProbeSpread = 0.5f, EnemyProbeLength = 1f;
        public const float BounceHeight = 0.5f, BounceTime = 0.05f, ChangeSpriteDelay = 0.05f, DisableDelay = 0.15f;
        public const float BreakEffectRise = 2.5f, CoinRise = 4f, CoinFlightTime = 0.25f, CoinLife = 0.55f;
        public const float StarRiseTime = 0.15f, MushroomRiseTime = 0.05f, FlowerRiseTime = 0.15f;

        private static readonly WaitForSeconds ChangeSpriteWait = new WaitForSeconds(ChangeSpriteDelay);
        private static readonly WaitForSeconds DisableWait = new WaitForSeconds(DisableDelay);

        /// <summary>
        /// Read only in Awake, which copies it to numberOfHitsLeft; changing it later has no effect
        /// on the hits remaining.
        /// </summary>
        public int NumberOfAllowedHits = 3;
        protected Animator _animator;
        public int numberOfHitsLeft;
        public Template SpawnedObject;
        public Template effectGenerate;
        public Template rockObj;
        public BLOCK_TYPE currentBlockType = BLOCK_TYPE.DESTROYABLE_BLOCK;
        public BLOCK_SPRITE_TYPE currentBlockSpriteType = BLOCK_SPRITE_TYPE.TYPE_0;
        public ITEM_GENERATE_TYPE currentItemGenerateType = ITEM_GENERATE_TYPE.NONE;
        public Sprite[] blockSprite = new Sprite[3];
        public Sprite[] blockSpriteOff = new Sprite[3];
        public Template[] itemGenerate = new Template[4];
        public Template[] effectGenerateArr = new Template[3];
        public float delta = 1f;
        private BoxCollider2D _solid;

        // The block's own box (its trigger is the other one); the first box when it has no solid one.
        private BoxCollider2D SolidBox()
        {
            // A trigger box may differ in size from the solid one, and RiseHeight takes its
            // distance from the box returned here.
            var boxes = new System.Collections.Generic.List<BoxCollider2D>(2);
            gameObject.GetComponents(boxes);
            foreach (var box in boxes)
                if (!box.isTrigger) return box;
            return boxes.Count > 0 ? boxes[0] : null;
        }

        protected internal override void Awake()
        {
            _animator = GetComponent<Animator>();
            _solid = SolidBox();
            // Both lookups read the type fields now, so those must be set before Awake, or the
            // lookups called again after a change.
            GetSpawnItem();
            GetEffectGenerate();
            numberOfHitsLeft = NumberOfAllowedHits;
            // A crate keeps its animator and starts switched off if it allows no hits; a brick
            // shows a plain sprite instead.
            if (currentBlockType == BLOCK_TYPE.BONUS_BLOCK) _animator?.SetBool(OffParameter, numberOfHitsLeft < 1);
            else SetSprite();
        }

        protected internal override void OnTriggerEnter2D(Collider2D other) => Hit(other);

        /// <summary>The hit test and what a hit does; true when the head of a body under the block struck it.</summary>
        protected virtual bool Hit(Collider2D other)
        {
            if (other.GetComponent<CharacterController2D>() == null) return false;
            // With delta 1, a block at x 10 accepts a body at 10.9 but rejects one at 11.2.
            if (MathF.Abs(transform.position.X - other.transform.position.X) > delta) return false;
            if (numberOfHitsLeft == 0) return false;
            // The trigger can also be entered from the side or from above, so the rays below
            // decide whether this was a strike.
            bool struck = CheckPlayerDown();
            if (struck) Release();
            // Zero was ruled out above, so reaching it here means this hit released the last item:
            // a crate with three hits goes 2, 1, 0 and switches off on the third.
            if (numberOfHitsLeft == 0 && currentBlockType == BLOCK_TYPE.BONUS_BLOCK
                && _animator != null && _animator.HasParameter(OffParameter, AnimatorParameterType.Bool))
                _animator.SetBool(OffParameter, true);
            return struck;
        }

        private void Release()
        {
            var p = transform.position;
            if (currentItemGenerateType == ITEM_GENERATE_TYPE.NONE)
            {
                // An empty block leaves the hit count alone: the brick is destroyed, and the crate
                // can be bounced again and again.
                if (currentBlockType == BLOCK_TYPE.DESTROYABLE_BLOCK)
                {
                    CheckEnemyUp();
                    AudioManager.Instance?.PlayCharacterDestroyBlock();
                    effectGenerate?.Instantiate(new Vector3(p.X, p.Y + BreakEffectRise, p.Z), transform.rotation);
                    StartCoroutine(DisableSprite());
                }
                else Bounce();
                return;
            }

            // Counted before the template check, so a hit with no template to release still uses
            // up one of the allowed hits.
            numberOfHitsLeft -= 1;
            if (SpawnedObject == null) { Bounce(); return; }
            var item = SpawnedObject.Instantiate(p);
            Bounce();
            var itemCollider = item.GetComponent<Collider2D>();
            // The item starts at the block's centre, so its collider is off to keep it from
            // touching anything while it comes out.
            if (itemCollider != null) itemCollider.enabled = false;
            var audio = AudioManager.Instance;
            if (currentItemGenerateType == ITEM_GENERATE_TYPE.COIN)
            {
                audio?.PlayCharacterHitCoin();
                audio?.PlayCharacterHitBlock();
                // The coin is paid here, at the hit; the one that flies up is only for show.
                GameManager._gotCoin += 1;
                rockObj?.Instantiate(item.transform.position, item.transform.rotation);
                StartCoroutine(MMMoveObject.BounceObject(item.transform, p, new Vector3(p.X, p.Y + CoinRise, p.Z), CoinFlightTime));
                // The block's coroutine moves the coin's transform, so CoinLife must stay longer
                // than the flight.
                Destroy(item, CoinLife);
                return;
            }
            audio?.PlayCharacterHitBlock();
            audio?.PlayMushRoomAppear();
            rockObj?.Instantiate(item.transform.position, item.transform.rotation);
            // Empty blocks and coins have returned by now, which leaves the flower for the default
            // case.
            float riseTime = currentItemGenerateType switch
            {
                ITEM_GENERATE_TYPE.STAR => StarRiseTime,
                ITEM_GENERATE_TYPE.MUSHROOM => MushroomRiseTime,
                _ => FlowerRiseTime,
            };
            StartCoroutine(MMMoveObject.MoveObject(item.transform, p, new Vector3(p.X, p.Y + RiseHeight(), p.Z), riseTime));
        }

        /// <summary>How far an item rises: the height of the block's solid box as set, not scaled.</summary>
        private float RiseHeight() => _solid != null ? _solid.size.Y : 1f;

        /// <summary>Whether the player is right under the block: three short rays down, from the centre and half a unit to each side.</summary>
        public bool CheckPlayerDown()
        {
            var p = transform.position;
            var centre = new Vector2(p.X, p.Y);
            int mask = LayerMask.GetMask("Player");
            for (int i = -1; i <= 1; i++)
            {
                // For a block at x 10 the rays start at 9.5, 10 and 10.5; one touching the Player
                // layer is enough.
                var origin = new Vector2(centre.X + i * PlayerProbeSpread, centre.Y);
                if (Physics2D.Raycast(origin, -Vector2.UnitY, PlayerProbeLength, mask)) return true;
            }
            return false;
        }

        /// <summary>Knocks out the first enemy standing within a unit above the block's centre.</summary>
        public virtual void CheckEnemyUp()
        {
            var hit = Physics2D.Raycast(new Vector2(transform.position.X, transform.position.Y), Vector2.UnitY, EnemyProbeLength, LayerMask.GetMask("Enemies"));
            if (!hit) return;
            // An enemy whose collider object has no GiveDamageToPlayer is left alone.
            hit.collider.GetComponent<GiveDamageToPlayer>()?.Die();
        }

        public void Bounce()
        {
            var p = transform.position;
            StartCoroutine(MMMoveObject.BounceObject(transform, p, new Vector3(p.X, p.Y + BounceHeight, p.Z), BounceTime));
            // Release bounces a brick only when it holds an item, so its used picture appears
            // after the first release, even with hits left.
            if (currentBlockType == BLOCK_TYPE.DESTROYABLE_BLOCK) StartCoroutine(ChangeSprite());
        }

        public void GetSpawnItem()
        {
            // NONE takes value 0 but has no slot, hence the shift by one: COIN (1) reads slot 0
            // and FLOWER (4) slot 3. With NONE, SpawnedObject keeps its value.
            if (currentItemGenerateType != ITEM_GENERATE_TYPE.NONE) SpawnedObject = itemGenerate[(int)currentItemGenerateType - 1];
        }

        public void GetEffectGenerate() => effectGenerate = effectGenerateArr[(int)currentBlockSpriteType];

        public void SetSprite()
        {
            // A running animator could write its own frame over the sprite chosen below.
            if (_animator != null) _animator.enabled = false;
            var renderer = GetComponent<SpriteRenderer>();
            if (renderer != null) renderer.sprite = blockSprite[(int)currentBlockSpriteType];
        }

        public void SetSpriteOff()
        {
            var renderer = GetComponent<SpriteRenderer>();
            if (renderer != null) renderer.sprite = blockSpriteOff[(int)currentBlockSpriteType];
        }

        public IEnumerator ChangeSprite()
        {
            yield return ChangeSpriteWait;
            SetSpriteOff();
        }

        public IEnumerator DisableSprite()
        {
            var renderer = GetComponent<SpriteRenderer>();
            // Only the picture goes at once; the object lives on for DisableDelay, and this
            // coroutine needs it alive to reach the Destroy.
            if (renderer != null) renderer.enabled = false;
            yield return DisableWait;
            Destroy(gameObject);
        }
    }
}
