using System.Globalization;

namespace Brickleaf.Level
{
    /// <summary>The stored integers the game keeps between runs, by key. Every key reads 0 until written.</summary>
    public static class SavedProgress
    {
        /// <summary>The coin balance.</summary>
        public const string Coin = "Coin";
        /// <summary>Hearts bought for the following levels: 3 or 4, anything else means 2.</summary>
        public const string Life = "Life";
        /// <summary>Non-zero adds 100 s to each level's timer.</summary>
        public const string MoreTime = "MoreTime";
        /// <summary>The highest unlocked level.</summary>
        public const string Level = "Level";
        /// <summary>The level being played or to be played next.</summary>
        public const string CurrentLevel = "CurrentLevel";
        /// <summary>1 = sound switched off, 0 = on.</summary>
        public const string Sound = "Sound";
        /// <summary>Day of the month the channel game-centre reward was last taken.</summary>
        public const string GameCenterDay = "marten_gamecenter_day";
        /// <summary>Rewards taken on the advert test panel.</summary>
        public const string TestPanelRewards = "gooditme";

        /// <summary>The key of level <paramref name="level"/>'s stars: "Star12" for level 12.</summary>
        public static string StarKey(int level) => "Star" + level.ToString(CultureInfo.InvariantCulture);
    }
}
