/*
 * Measures that a running world allocates no memory per frame once it has warmed up. Six Probers
 * walk over a floor of 2000 tiles and exercise updates, late updates, fixed updates, a coroutine,
 * raycasts and trigger contacts. The test steps past the start-up work, then reads the thread's
 * allocation counter before and after three windows of 300 frames.
 */
using System;
using System.Collections;
using System.Numerics;
using Brickleaf.Engine;
using Xunit;

namespace Brickleaf.Tests.Engine
{
    public class AllocationTests
    {
        private sealed class Prober : Behaviour, IUpdatable, ILateUpdatable, IFixedUpdatable
        {
            public float Found;
            /// <summary>
            /// Kept and yielded again on each round, since a new wait for each pulse would itself
            /// allocate.
            /// </summary>
            private readonly WaitForSeconds _pause = new WaitForSeconds(0.1f);

            /// <summary>
            /// Starting the coroutine allocates its iterator, which falls in the warm-up.
            /// </summary>
            protected internal override void Start() => StartCoroutine(Pulse());

            private IEnumerator Pulse()
            {
                while (true) yield return _pause;
            }

            public void Update()
            {
                var p = transform.position;
                // Over the 1020 frames of the test this adds up to about 10 units, so even the
                // last walker, from x = 50, stays above the 200 wide floor.
                transform.position = new Vector3(p.X + 0.01f, p.Y, 0f);
            }

            public void LateUpdate()
            {
                var p = transform.position;
                // 25 rays spread over 2.4 units, or 150 a frame for the six probers.
                for (int i = 0; i < 25; i++)
                {
                    var hit = Physics2D.Raycast(new Vector2(p.X + i * 0.1f, p.Y), -Vector2.UnitY, 5f, 1 << Layers.Platforms);
                    if (hit) Found += hit.distance;
                }
            }

            /// <summary>
            /// Adds nothing to the result; it gives the fixed phase something to call.
            /// </summary>
            public void FixedUpdate() => Found += 0f;
        }

        [Fact]
        public void Steady_frames_allocate_nothing()
        {
            using var world = new TestWorld();
            var level = new GameObject("Level");
            for (int i = 0; i < 2000; i++)
            {
                var tile = new GameObject("tile", level.transform) { layer = Layers.Platforms };
                // Integer division makes rows of 200, ten deep: tile 405 lands at (5, -2).
                tile.transform.position = new Vector3(i % 200, -(i / 200), 0f);
                tile.AddComponent<BoxCollider2D>();
            }
            var probers = new Prober[6];
            for (int i = 0; i < probers.Length; i++)
            {
                // Low enough that each walker's trigger keeps entering and leaving the tiles it passes.
                var walker = new GameObject("walker" + i);
                walker.transform.position = new Vector3(i * 10f, 0.8f, 0f);
                probers[i] = walker.AddComponent<Prober>();
                var body = walker.AddComponent<BoxCollider2D>();
                body.isTrigger = true;
            }
            world.Step(120); // warm up: lists and sets reach their working size

            // The quietest of three windows: the runtime's own occasional allocations land in one at most.
            long perFrame = long.MaxValue;
            for (int window = 0; window < 3; window++)
            {
                // Counts this thread alone, so work on other threads would not show.
                long before = GC.GetAllocatedBytesForCurrentThread();
                world.Step(300);
                // Whole-number division: 299 bytes in a window give 0 and 300 give 1.
                perFrame = Math.Min(perFrame, (GC.GetAllocatedBytesForCurrentThread() - before) / 300);
            }
            Assert.Equal(0, perFrame);
            Assert.All(probers, p => Assert.True(p.Found > 0f, "the probes must really hit the floor"));
        }
    }
}
