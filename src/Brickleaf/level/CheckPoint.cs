using Brickleaf.Engine;
using Brickleaf.Players;

namespace Brickleaf.Level
{
    /// <summary>A trigger in the level: the player touching it moves the respawn point here.</summary>
    public sealed class CheckPoint : Behaviour
    {
        private sealed class Count { public int Value; }

        /// <summary>How many times the player has touched any checkpoint in this level.</summary>
        public static int checkTime
        {
            get => Runtime.Current.Slot<Count>().Value;
            set => Runtime.Current.Slot<Count>().Value = value;
        }

        protected internal override void Awake() => checkTime = 0;

        protected internal override void OnTriggerEnter2D(Collider2D other)
        {
            if (other.GetComponent<Player>() == null) return;
            var manager = LevelManager.Instance;
            if (manager != null) manager.currentCheckPoint = transform.position;
            checkTime += 1;
        }
    }
}
