/*
 * Holds the overlay's wording as two shared sets, English and Chinese. HostOverlay picks one when
 * it is built, formats the two countdown patterns into strings then, and reads the other fields as
 * it draws.
 */
namespace Brickleaf.Desktop.Window
{
    /// <summary>What the desktop host writes on its screens, in the player's language.</summary>
    public sealed class HostOverlayTexts
    {
        /// <summary>
        /// Needs at least one entry, because the overlay takes the index modulo the length; the
        /// sets may differ in count.
        /// </summary>
        public string[] BannerLines;
        public string Name, AdvertBadge, Sponsored;
        /// <summary>
        /// The keys named in Stay and Leave must match those HostOverlay.Update listens for.
        /// </summary>
        public string LeaveTitle, LeaveBody, Stay, Leave;
        public string GameCenterTitle, GameCenterBody, BackToGame;
        /// <summary>
        /// The two countdown texts are format patterns in which {0} becomes the seconds.
        /// </summary>
        public string Advert, AdvertCountdown, RewardCountdown, AdvertOver, CardLine;

        public static readonly HostOverlayTexts English = new HostOverlayTexts
        {
            BannerLines = new[]
            {
                "Five worlds of blocks, coins and castles",
                "Stomp, grow, throw fireballs, beat the bosses",
                "Three stars on every level for the quickest runs",
            },
            Name = "Brickleaf", AdvertBadge = "AD", Sponsored = "Brickleaf · Sponsored",
            LeaveTitle = "Leave Brickleaf?", LeaveBody = "Your progress is saved.", Stay = "Stay (Esc)", Leave = "Leave (Enter)",
            GameCenterTitle = "Game center", GameCenterBody = "Thanks for dropping by. Your visit is counted.", BackToGame = "Back to the game",
            Advert = "Advert", AdvertCountdown = "Advert · {0}", RewardCountdown = "Reward in {0}", AdvertOver = "Advert over · Esc to close",
            CardLine = "Brickleaf — five worlds, five castles, one hero",
        };

        /// <summary>
        /// Must fill the same fields as English: one left out stays null, and a null countdown
        /// pattern makes the overlay's constructor throw.
        /// </summary>
        public static readonly HostOverlayTexts Chinese = new HostOverlayTexts
        {
            BannerLines = new[]
            {
                "五个世界：砖块、金币和城堡",
                "踩敌人、长大、扔火球、打败首领",
                "跑得越快，每关就有三颗星",
            },
            Name = "砖叶冒险", AdvertBadge = "广告", Sponsored = "砖叶冒险 · 推广",
            LeaveTitle = "离开砖叶冒险？", LeaveBody = "你的进度已经保存。", Stay = "留下 (Esc)", Leave = "离开 (Enter)",
            GameCenterTitle = "游戏中心", GameCenterBody = "感谢光临，这次访问已经记下。", BackToGame = "回到游戏",
            Advert = "广告", AdvertCountdown = "广告 · {0}", RewardCountdown = "{0} 秒后得奖励", AdvertOver = "广告结束 · 按 Esc 关闭",
            CardLine = "砖叶冒险 —— 五个世界，五座城堡，一位英雄",
        };
    }
}
