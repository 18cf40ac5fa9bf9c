/*
 * Death code sets _isFalled, through Fall or directly, and from then on Update moves the object
 * every frame until it is deep enough to switch off.
 */
using System.Numerics;
using Brickleaf.Engine;

namespace Brickleaf.Enemies
{
    /// <summary>Once dead, falls along its own down axis and vanishes below the level.</summary>
    public sealed class FallDown : Behaviour, IUpdatable
    {
        public const float VanishBelow = -25f;

        public float speedFall;
        public bool _isFalled;

        public void Fall() => _isFalled = true;

        public void Update()
        {
            if (_isFalled)
            {
                var down = transform.TransformDirection(-Vector2.UnitY) * (speedFall * Time.deltaTime);
                transform.position += new Vector3(down, 0f);
            }
            // An object that is not falling stays active even below -25.
            if (transform.position.Y < VanishBelow && _isFalled) gameObject.SetActive(false);
        }
    }
}
