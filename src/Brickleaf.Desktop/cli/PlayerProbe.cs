using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Players;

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

        /// <summary>The player's velocity and whether it stands on the ground; false for an object without a controller.</summary>
        public bool TryGetMotion(GameObject player, out Vector2 velocity, out bool grounded)
        {
            var controller = player.GetComponent<CharacterController2D>();
            velocity = controller != null ? controller.Velocity : default;
            grounded = controller != null && controller.State.IsGrounded;
            return controller != null;
        }

        /// <summary>The scene's player, active or not (a finished level hides it), or null.</summary>
        public static Player FindPlayer(Runtime runtime)
        {
            var objects = runtime.World.Objects;
            for (int i = 0; i < objects.Count; i++)
            {
                var p = objects[i].GetComponent<Player>();
                if (p != null && !objects[i].IsDestroyed) return p;
            }
            return null;
        }
    }
}
