namespace Brickleaf.Content
{
    /// <summary>
    /// The catalogue kinds that level tools and checks rely on by name. Other kinds (slopes, water,
    /// platforms, most enemies) are named in the catalogues themselves.
    /// </summary>
    public static class TileKinds
    {
        public const string Ground = "ground";
        public const string Start = "start";
        public const string Checkpoint = "checkpoint";
        public const string Coin = "coin";
        public const string Brick = "brick";
        public const string BonusCoin = "bonus-coin";
        public const string BonusMushroom = "bonus-mushroom";
        public const string BonusFlower = "bonus-flower";
        public const string BonusStar = "bonus-star";
        public const string StandBlock = "stand-block";
        public const string Flag = "flag";
        public const string Gate = "gate";
        public const string Trampoline = "trampoline";
        public const string Beetle = "beetle";
        public const string Snail = "snail";
        public const string Frog = "frog";
        public const string Bird = "bird";
        public const string BossSpawner = "boss-spawner";
    }
}
