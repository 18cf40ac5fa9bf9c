/*
 * Runs what happens between a player's death and the next try. KillPlayer starts KillPlayerCo,
 * which takes a heart, waits, then calls SpawnPlayer or starts the HUD's game-over coroutine.
 * Hearts, camera and HUD are shared through GameManager, while StartPlayer and CheckPoint write
 * currentCheckPoint through Instance. Awake must therefore run before StartPlayer's Awake for the
 * start position to be stored.
 */
using System.Collections;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Players;
using Brickleaf.Screens;

namespace Brickleaf.Level
{
    /// <summary>Owns the respawn point and the death sequence: a heart, a 2 s pause, then a respawn or the game-over screen.</summary>
    public class LevelManager : Behaviour
    {
        private sealed class Single { public LevelManager Manager; }

        public const float RespawnDelay = 2f;
        /// <summary>How far right of the view's left edge a respawned player stands.</summary>
        public const float RespawnInset = 2.4f;

        public static LevelManager Instance
        {
            get => Runtime.Current.Slot<Single>().Manager;
            private set => Runtime.Current.Slot<Single>().Manager = value;
        }

        public Player _player;
        public Vector3 currentCheckPoint;
        public GameObject StartPopup;

        private readonly WaitForSeconds _respawnWait = new WaitForSeconds(RespawnDelay);

        protected internal override void Awake()
        {
            // Without a tagged object _player stays null, and the death sequence runs on without
            // moving anyone.
            _player = GameObject.FindWithTag(Player.PlayerTag)?.GetComponent<Player>();
            Instance = this;
            Application.targetFrameRate = 60;
            Time.timeScale = 1f;
        }

        public void KillPlayer() => StartCoroutine(KillPlayerCo());

        public virtual IEnumerator KillPlayerCo()
        {
            // With no heart left on entry, nothing is taken and Kill is not called; the wait still
            // runs and game over follows.
            if (GameManager._heart >= 1)
            {
                GameManager._heart -= 1;
                GameManager._UIManager?.SetHeart(GameManager._heart);
                _player?.Kill();
                if (GameManager._camera != null) GameManager._camera.FollowsPlayer = false;
            }
            yield return _respawnWait;
            // Tests the count after the deduction: 2 hearts become 1 and respawn, 1 becomes 0 and
            // ends the game.
            if (GameManager._heart >= 1) SpawnPlayer();
            else
            {
                var hud = GameManager._UIManager;
                if (hud != null) hud.StartCoroutine(hud.GameOver());
            }
        }

        public void SpawnPlayer()
        {
            var camera = GameManager._camera;
            if (camera != null)
            {
                camera.FollowsPlayer = true;
                var at = camera.transform.position;
                // Half the view width puts the left edge at the checkpoint, and the inset moves it
                // 2.4 further left. With a width of 20 and a checkpoint at X = 50, the camera goes
                // to 57.6 and its left edge to 47.6.
                camera.JumpCamera(new Vector3(currentCheckPoint.X + 0.5f * camera.CameraBounds.size.X - RespawnInset, at.Y, at.Z));
            }
            var music = AudioManager.Instance?.mainMusic;
            if (music != null) music.mute = false;
            if (_player != null)
            {
                _player.RespawnAt(currentCheckPoint);
                _player.RevertToNormal();
            }
            StartPopup?.SetActive(true);
        }
    }
}
