using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// Where the trace and the state snapshot read the player from: the active object tagged "Player".
    /// The object is remembered between frames so a level of thousands of tiles is not searched every frame.
    /// </summary>
    public sealed class PlayerProbe
    {
        public const string PlayerTag = "Player";

        private readonly Runtime _runtime;
        private GameObject _player;

        public PlayerProbe(Runtime runtime) => _runtime = runtime;

        /// <summary>The active player object, or null when the scene has none.</summary>
        public GameObject Find()
        {
            if (_player != null && _player.activeInHierarchy && _player.CompareTag(PlayerTag)) return _player;
            _player = _runtime.World.FindByTag(PlayerTag);
            return _player;
        }

        /// <summary>
        /// The player's velocity and whether it stands on the ground. False until the player controller
        /// exists: that is the one place to read them from, so the trace leaves those fields empty.
        /// </summary>
        public bool TryGetMotion(GameObject player, out Vector2 velocity, out bool grounded)
        {
            velocity = default;
            grounded = false;
            return false;
        }
    }
}
