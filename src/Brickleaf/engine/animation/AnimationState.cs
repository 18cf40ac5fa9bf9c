/*
 * Maps a play time to a sprite; the object holds no clock, so Animator keeps the time and passes
 * it in.
 */
namespace Brickleaf.Engine
{
    /// <summary>A named run of sprite frames played at a frame rate, once or looping.</summary>
    public sealed class AnimationState
    {
        public string Name { get; }
        public Sprite[] Frames { get; }
        public float FramesPerSecond { get; }
        public bool Loop { get; }

        public AnimationState(string name, Sprite[] frames, float framesPerSecond = 8f, bool loop = true)
        {
            Name = name;
            // Null frames become an empty array, so the other members need no null check.
            Frames = frames ?? System.Array.Empty<Sprite>();
            FramesPerSecond = framesPerSecond;
            Loop = loop;
        }

        public float Length => FramesPerSecond > 0f && Frames.Length > 0 ? Frames.Length / FramesPerSecond : 0f;

        public Sprite FrameAt(float time)
        {
            if (Frames.Length == 0) return null;
            if (FramesPerSecond <= 0f) return Frames[0];
            int index = (int)(time * FramesPerSecond);
            // Four frames at 8 per second and time 0.6 give index 4: looping shows frame 0,
            // playing once stays on frame 3.
            index = Loop ? index % Frames.Length : System.Math.Min(index, Frames.Length - 1);
            return Frames[index < 0 ? 0 : index];
        }
    }
}
