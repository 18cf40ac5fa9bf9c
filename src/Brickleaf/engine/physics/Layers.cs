namespace Brickleaf.Engine
{
    /// <summary>The names of the 32 physics layers. The numbers are part of the game's data, so they never change.</summary>
    public static class Layers
    {
        public const int Default = 0;
        public const int IgnoreRaycast = 2;
        public const int UI = 5;
        public const int Platforms = 8;
        public const int Player = 9;
        /// <summary>Invisible walls that turn walking enemies; nothing else meets them.</summary>
        public const int EnemyObstacles = 10;
        public const int Items = 11;
        /// <summary>Enemies: their bodies, which rays find, and their touch, which pauses after the player is hurt.</summary>
        public const int Enemies = 12;
        public const int EnemyShot = 13;
        public const int PlayerShot = 14;
        public const int Triggers = 15;

        private static readonly string[] Names = BuildNames();

        private static string[] BuildNames()
        {
            var names = new string[32];
            names[Default] = "Default";
            names[IgnoreRaycast] = "Ignore Raycast";
            names[UI] = "UI";
            names[Platforms] = "Platforms";
            names[Player] = "Player";
            names[EnemyObstacles] = "EnemyObstacles";
            names[Items] = "Items";
            names[Enemies] = "Enemies";
            names[EnemyShot] = "EnemyShot";
            names[PlayerShot] = "PlayerShot";
            names[Triggers] = "Triggers";
            names[31] = "Nothing";
            return names;
        }

        /// <summary>The layer number of <paramref name="name"/>, or -1.</summary>
        public static int NameToLayer(string name)
        {
            for (int i = 0; i < Names.Length; i++) if (Names[i] != null && Names[i] == name) return i;
            return -1;
        }

        public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] ?? "" : "";
    }
}
