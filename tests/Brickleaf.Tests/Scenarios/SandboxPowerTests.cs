/*
 * Tries the flower, the dummy enemy and the star in the test room, with real key input and
 * collisions. The constructor starts a fresh RunSession for each test; the helpers hold keys and
 * step it, and the tests then read the live player, animator, audio list and world. Some tests set
 * the player's position directly to skip the walk, then step frames so that contacts happen in
 * normal play.
 */
using System.Linq;
using Brickleaf.Desktop;
using Brickleaf.Engine;
using Brickleaf.Players;
using Brickleaf.Scenes;
using Brickleaf.Tests.Cli;
using Xunit;

namespace Brickleaf.Tests.Scenarios
{
    /// <summary>The test room's power-up corner, played with the keys.</summary>
    public sealed class SandboxPowerTests : System.IDisposable
    {
        private readonly CliFolder _folder = new CliFolder();
        private readonly RunSession _session;

        public SandboxPowerTests()
        {
            _session = new RunSession(_folder.Options(100000));
            _session.Begin();
        }

        /// <summary>
        /// The session closes before the folder that its options came from is removed.
        /// </summary>
        public void Dispose()
        {
            _session.Dispose();
            _folder.Dispose();
        }

        /// <summary>
        /// Looked up again on each use, so it needs a started session and a tagged player in the
        /// scene.
        /// </summary>
        private Player Player => GameObject.FindWithTag(Player.PlayerTag).GetComponent<Player>();
        private InputState Keys => _session.Runtime.Input;
        private void Step(int frames) { for (int i = 0; i < frames; i++) _session.StepFrame(); }

        /// <summary>
        /// Holds Left until the player's centre passes x, for at most 600 frames, so a blocked
        /// player ends in a failed check and not an endless loop. The speed fades after the key
        /// goes up, so the player slides a little past x.
        /// </summary>
        private void WalkLeftTo(float x)
        {
            Keys.SetKey(Key.Left, true);
            for (int i = 0; i < 600 && Player.transform.position.X > x; i++) Step(1);
            Keys.SetKey(Key.Left, false);
        }

        [Fact]
        public void The_flower_gives_its_form_at_once_its_look_a_second_later_and_fireballs_on_D_and_a_hit_takes_only_the_form()
        {
            Step(10);
            // Stopping 0.3 short of the flower's centre is enough, since the boxes touch before
            // the centres meet.
            WalkLeftTo(SandboxScene.FlowerX + 0.3f);
            Assert.Equal(Player.STATE.FLOWER, Player.currentState);
            var animator = Player.GetComponent<Animator>();
            Assert.Equal(0f, animator.GetLayerWeight(2));
            // Seventy frames are just over a second at 60 per second, enough for the delayed look
            // to switch on.
            Step(70);
            Assert.Equal(1f, animator.GetLayerWeight(2));

            // Started keeps growing through the session, so the shots are counted as a difference.
            int shotsBefore = _session.Runtime.Audio.Started.Count(n => n == "shot");
            Keys.SetKey(Key.D, true);
            Step(40);
            Keys.SetKey(Key.D, false);
            Assert.Equal(2, _session.Runtime.Audio.Started.Count(n => n == "shot") - shotsBefore); // 40 frames: a throw after each 0.3 s

            Step(120);
            WalkLeftTo(SandboxScene.DummyX + 0.2f);
            Step(5);
            Assert.Equal(Player.STATE.NORMAL, Player.currentState);
            Assert.Equal(100, Player.Health);
        }

        [Fact]
        public void In_the_normal_form_the_dummy_knocks_the_player_back_and_costs_its_damage()
        {
            // Starting to the right of the dummy decides the direction of the knock-back checked
            // at the end.
            Player.transform.position = new System.Numerics.Vector3(SandboxScene.DummyX + 2f, 0f, 0f);
            Step(10);
            Keys.SetKey(Key.Left, true);
            for (int i = 0; i < 300 && Player.Health == 100; i++) Step(1);
            // Left is released before the distance is measured, so the walk does not work against
            // the knock-back.
            Keys.SetKey(Key.Left, false);
            Assert.Equal(90, Player.Health);
            Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Player, Layers.Enemies));
            float hitAt = Player.transform.position.X;
            Step(10);
            Assert.True(Player.transform.position.X - hitAt > 0.5f, "knocked back to the right");
        }

        [Fact]
        public void With_the_star_a_touch_knocks_the_dummy_out_and_costs_nothing()
        {
            Player.transform.position = new System.Numerics.Vector3(SandboxScene.StarX + 1f, 0f, 0f);
            Step(5);
            WalkLeftTo(SandboxScene.StarX - 0.3f);
            Assert.True(Player.hasShield);
            Player.transform.position = new System.Numerics.Vector3(SandboxScene.DummyX - 1.5f, 0f, 0f);
            Keys.SetKey(Key.Right, true);
            Step(30);
            Keys.SetKey(Key.Right, false);
            // Searched by name in the world's full object list, because the dummy is expected to
            // be inactive by now and must still be found.
            var dummy = _session.Runtime.World.Objects.First(o => o.name == SandboxScene.DummyName);
            Assert.False(dummy.activeSelf);
            Assert.Equal(100, Player.Health);
        }
    }
}
