using System;
using System.Numerics;
using Brickleaf.Engine;
using Brickleaf.Motion;
using Brickleaf.Tests.Engine;

namespace Brickleaf.Tests.Motion
{
    /// <summary>A headless world with a floor whose top is y = 0 and helpers to place walls, slopes and a character.</summary>
    public sealed class MotionFixture : IDisposable
    {
        public const float Width = 0.8f, Height = 0.95f;

        public TestWorld World { get; } = new TestWorld();

        public MotionFixture(bool floor = true)
        {
            if (floor) Box("Floor", 0f, -0.5f, 200f, 1f);
        }

        public static GameObject Box(string name, float x, float y, float w, float h, int layer = Layers.Platforms)
        {
            var o = new GameObject(name) { layer = layer };
            o.transform.position = new Vector3(x, y, 0f);
            o.AddComponent<BoxCollider2D>().size = new Vector2(w, h);
            return o;
        }

        /// <summary>A ramp rising to the right from (x, 0) at the given angle, then a flat top.</summary>
        public static GameObject Ramp(string name, float x, float degrees, float run = 4f)
        {
            float rise = run * MathF.Tan(degrees * MathF.PI / 180f);
            var o = new GameObject(name) { layer = Layers.Platforms };
            o.transform.position = new Vector3(x, 0f, 0f);
            o.AddComponent<PolygonCollider2D>().points = new[]
            {
                new Vector2(0f, 0f), new Vector2(run + 20f, 0f), new Vector2(run + 20f, rise), new Vector2(run, rise),
            };
            return o;
        }

        /// <summary>A character whose box bottom rests at <paramref name="bottom"/>, centred on <paramref name="x"/>.</summary>
        public CharacterController2D Character(float x, float bottom = 0f, Action<CharacterController2D> setup = null)
        {
            CharacterController2D made = null;
            new Template("Character", o =>
            {
                o.layer = Layers.Player;
                o.AddComponent<BoxCollider2D>().size = new Vector2(Width, Height);
                made = o.AddComponent<CharacterController2D>();
                made.PlatformMask = 1 << Layers.Platforms;
                setup?.Invoke(made);
            }).Instantiate(new Vector3(x, bottom + Height / 2f, 0f));
            return made;
        }

        public static float Bottom(CharacterController2D c) => c.transform.position.Y - Height / 2f;
        public static float Right(CharacterController2D c) => c.transform.position.X + Width / 2f;

        public void Step(int frames = 1) => World.Step(frames);

        public void Dispose() => World.Dispose();
    }
}
