using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Content.Art
{
    /// <summary>What the player's art provides: its animator, every sprite by name, and the effects it spawns.</summary>
    public sealed class PlayerArtSet
    {
        public AnimatorController Controller { get; }
        public Dictionary<string, Sprite> Sprites { get; }
        public Sprite[] DustFrames { get; }
        public Sprite[] HitFrames { get; }

        public PlayerArtSet(AnimatorController controller, Dictionary<string, Sprite> sprites, Sprite[] dustFrames, Sprite[] hitFrames)
        {
            Controller = controller;
            Sprites = sprites;
            DustFrames = dustFrames;
            HitFrames = hitFrames;
        }
    }
}
