/*
 * Builds a saw template whose object holds two kinds of children: rail pieces that stay put and
 * one blade that moves. Saw wraps a set-up delegate that lays the rail, then gives the blade its
 * look, trigger box, damage component and, last, a two-point path. The same travel vector sets the
 * rail's length and the path's far end, so the two match.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Brickleaf.Enemies;
using Brickleaf.Engine;
using Brickleaf.World;

namespace Brickleaf.Content
{
    /// <summary>
    /// Hazards that only hurt: a saw blade spinning along its iron rail, there and back, pausing at
    /// each end. The rail stays where it was placed; the blade is its child and does the moving.
    /// </summary>
    public static class HazardTiles
    {
        public const float SawSpeed = 3f, SawPause = 0.3f, SawSpin = 14f;
        public const int RailOrder = 15, BladeOrder = 20;
        public static readonly Vector2 BladeBox = new Vector2(0.75f, 0.75f);

        public static Template Saw(string name, Vector2 travel, Sprite[] frames, Sprite rail)
            => new Template(name, o =>
            {
                // The longer axis sets the count: travel (4, 2) gives 4 cells and a step of (1,
                // 0.5). Travel that rounds to 0 cells gets a zero step instead of a division by
                // zero.
                int cells = (int)MathF.Round(MathF.Max(MathF.Abs(travel.X), MathF.Abs(travel.Y)));
                var step = cells > 0 ? travel / cells : Vector2.Zero;
                // Both ends get a piece, so 4 cells make 5 pieces; without a rail sprite the blade
                // still runs.
                if (rail != null)
                    for (int i = 0; i <= cells; i++)
                    {
                        var piece = new GameObject("Rail " + i, o.transform);
                        piece.transform.localPosition = new Vector3(step.X * i, step.Y * i, 0f);
                        // Only a purely vertical run turns its pieces.
                        if (step.X == 0f && step.Y != 0f) piece.transform.localRotation = 90f;
                        var r = piece.AddComponent<SpriteRenderer>();
                        r.sprite = rail;
                        r.sortingOrder = RailOrder;
                    }

                var blade = new GameObject("Blade", o.transform) { layer = Layers.Enemies };
                var renderer = blade.AddComponent<SpriteRenderer>();
                renderer.sprite = frames.Length > 0 ? frames[0] : null;
                renderer.sortingOrder = BladeOrder;
                if (frames.Length > 1)
                    blade.AddComponent<Animator>().runtimeAnimatorController = new AnimatorController(name)
                        .Layer(new AnimatorLayer("Base").State(new AnimationState("Spin", frames, SawSpin)));
                var box = blade.AddComponent<BoxCollider2D>();
                box.isTrigger = true;
                box.size = BladeBox;
                blade.AddComponent<GiveDamageToPlayer>();
                var path = blade.AddComponent<PathMovement>();
                path.Path.Add(Vector3.Zero);
                path.Path.Add(new Vector3(travel.X, travel.Y, 0f));
                path.LoopPath = false;
                path.Speed = SawSpeed;
                // One pause for each of the two path points.
                path.Delays.Add(SawPause);
                path.Delays.Add(SawPause);
            });
    }
}
