using Brickleaf.Engine;

namespace Brickleaf.Screens
{
    /// <summary>The game's sound player (being built on its own branch; this is the seam motion code calls).</summary>
    public class AudioManager : Behaviour
    {
        public static AudioManager Instance { get; private set; }

        public void PlayCharacterJump() { }
        public void PlayOutOfTime() { }
        public void PlayCharacterShoot() { }
    }
}
