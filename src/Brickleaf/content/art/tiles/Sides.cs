using System;

namespace Brickleaf.Content.Art.Tiles
{
    /// <summary>Which faces of a ground piece are open to the air, and so get an outline and rim light.</summary>
    [Flags]
    internal enum Sides
    {
        None = 0,
        Top = 1,
        Left = 2,
        Right = 4,
        Bottom = 8,
        /// <summary>A concave corner at the top left: the floor on the left runs into a wall above.</summary>
        NotchLeft = 16,
        /// <summary>A concave corner at the top right.</summary>
        NotchRight = 32,
    }
}
