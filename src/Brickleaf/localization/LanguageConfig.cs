/*
 * Serves as the lookup table behind LanguageManager.getLanguageText, which has FindRow scan one
 * column from the top and then returns a cell of the row it finds. Matching is exact and
 * case-sensitive, so "Ice Cream" and "Ice Cream..." are separate entries, and text with no row
 * comes back unchanged. Repeated text resolves to its earliest row: English "Pistol" stands in
 * rows 17 and 39 and gives "手枪", while "皮斯特尔" can be reached only from the Chinese side.
 * Translating there and back may therefore change a text.
 */
namespace Brickleaf.Localization
{
    /// <summary>
    /// The game's built-in translations: each row holds the same text as a version tag, in Chinese and
    /// in English. Lookups take the first row that matches, so the order of the rows matters.
    /// </summary>
    public static class LanguageConfig
    {
        /// <summary>
        /// These are the cell positions inside each row, so they must change together with the row
        /// layout. LanguageManager also stores ChineseColumn or EnglishColumn as its changeType,
        /// the column that screen texts are matched against. The language codes from HostActivity
        /// are a separate set, which the manager converts to a column by comparison and does not
        /// use as an index. With changeType at EnglishColumn and Chinese wanted, "Sword" is found
        /// in column 2 of row 92 and column 1 of that row gives "剑".
        /// </summary>
        public const int VersionColumn = 0, ChineseColumn = 1, EnglishColumn = 2;

        /// <summary>Rows of { version, Chinese, English }. Fixed data: nothing writes to it while the game runs.</summary>
        public static readonly string[,] languageArray =
        {
            { "1.0", "树叶伪装", "Leaf camouflage" }, // 0
            { "1.0", "玩家", "Player" }, // 1
            { "1.0", "贵宾", "VIP" }, // 2
            { "1.0", "男兵", "Soldier Man" }, // 3
            { "1.0", "女兵", "Soldier Woman" }, // 4
            { "1.0", "新兵", "Basic Soldier" }, // 5
            { "1.0", "时尚女孩", "Top Girl" }, // 6
            { "1.0", "简单房间", "Easy Room" }, // 7
            { "1.0", "简单房间二", "Easy Room 2" }, // 8
            { "1.0", "普通房间", "Medium Room" }, // 9
            { "1.0", "困难房间", "Hard Room" }, // 10
            { "1.0", "超难房间", "Super Hard Room" }, // 11
            { "1.0", "疯狂", "Insane" }, // 12
            { "1.0", "城市", "City" }, // 13
            { "1.0", "战争", "War" }, // 14
            { "1.0", "100金币", "100 Gold Coins" }, // 15
            { "1.0", "双倍", "2x" }, // 16
            { "1.0", "手枪", "Pistol" }, // 17
            { "1.0", "贝尔伍德", "Bellwood" }, // 18
            { "1.0", "拉沃内尔", "Ravonell" }, // 19
            { "1.0", "索尔默克", "Solmerk" }, // 20
            { "1.0", "塔维林", "Tavelin" }, // 21
            { "1.0", "格雷沃斯克", "Grevosk" }, // 22
            { "1.0", "杜洛", "Dulo" }, // 23
            { "1.0", "哈尔维林", "Halverin" }, // 24
            { "1.0", "暂停", "PAUSE" }, // 25
            { "1.0", "灵敏度", "Sensibility" }, // 26
            { "1.0", "击败", "KILLED" }, // 27
            { "1.0", "升级", "LEVEL UP" }, // 28
            { "1.0", "BG", "加载" }, // 29
            { "1.0", "黄金左轮", "Golden Revolver" }, // 30
            { "1.0", "迷你左轮", "Mini Revolver" }, // 31
            { "1.0", "奶牛迷你左轮", "Cow Mini Revolver" }, // 32
            { "1.0", "军用手枪", "Army Pistol" }, // 33
            { "1.0", "手枪皮肤", "Pistol Skin" }, // 34
            { "1.0", "粉色左轮", "Pink Revolver" }, // 35
            { "1.0", "机械手枪", "Mech Pistol" }, // 36
            { "1.0", "警用手枪", "Police Pistol" }, // 37
            { "1.0", "左轮手枪", "Revolver" }, // 38
            { "1.0", "皮斯特尔", "Pistol" }, // 39
            { "1.0", "彩色左轮", "Color Revolver" }, // 40
            { "1.0", "军用迷你左轮", "Army Mini Revolver" }, // 41
            { "1.0", "战士", "War Man" }, // 42
            { "1.0", "新兵", "Basic Soldier" }, // 43
            { "1.0", "女兵", "Soldier Woman" }, // 44
            { "1.0", "商人", "Busines Man" }, // 45
            { "1.0", "健将", "Athletic Man" }, // 46
            { "1.0", "树叶伪装", "Leaf camouflage" }, // 47
            { "1.0", "机车女孩", "Moto Girl" }, // 48
            { "1.0", "顶尖女孩", "Top Girl" }, // 49
            { "1.0", "女健将", "Athletic Woman" }, // 50
            { "1.0", "便装", "Casual Cloth" }, // 51
            { "1.0", "男兵", "Soldier Man" }, // 52
            { "1.0", "女战士", "War Woman" }, // 53
            { "1.0", "摇滚", "Rock'in Roll" }, // 54
            { "1.0", "便装", "Casual Cloth" }, // 55
            { "1.0", "机车男孩", "Moto Boy" }, // 56
            { "1.0", "步枪", "Rifle" }, // 57
            { "1.0", "史诗狙击枪", "Epic Sniper" }, // 58
            { "1.0", "史诗冰霜狙击枪", "Epic Ice Sniper" }, // 59
            { "1.0", "彩虹闪电狙击枪", "Rainbolt Sniper" }, // 60
            { "1.0", "黄金重步枪", "Golden Heavy Rifle" }, // 61
            { "1.0", "奶牛步枪", "Cow Rifle" }, // 62
            { "1.0", "警用自动步枪", "Police Automatic Rifle" }, // 63
            { "1.0", "重步枪", "Heavy Rifle" }, // 64
            { "1.0", "稀有彩虹狙击枪", "Rare Rainbow Niper" }, // 65
            { "1.0", "机械稀有狙击枪", "Mech Rare Sniper" }, // 66
            { "1.0", "彩虹闪电霰弹枪", "Rainbolt Shotgun" }, // 67
            { "1.0", "狙击枪", "Sniper" }, // 68
            { "1.0", "短步枪", "Short Rifle" }, // 69
            { "1.0", "机械自动步枪", "Mech Automatic Rifle" }, // 70
            { "1.0", "机械霰弹枪", "Mech Shotgun" }, // 71
            { "1.0", "机械超级狙击枪", "Mech Super Sniper" }, // 72
            { "1.0", "稀有狙击枪", "Rare Sniper" }, // 73
            { "1.0", "军用步枪", "Army Rifle" }, // 74
            { "1.0", "自动步枪", "Automatic Rifle" }, // 75
            { "1.0", "彩虹超级狙击枪", "Rainbow Super Sniper" }, // 76
            { "1.0", "黄金霰弹枪", "Golden Shotgun" }, // 77
            { "1.0", "彩色重步枪", "Color Heavy Rifle" }, // 78
            { "1.0", "一击狙击枪", "One Hit Sniper" }, // 79
            { "1.0", "闪电步枪", "RainBolt Rifle" }, // 80
            { "1.0", "超级狙击枪", "Super Sniper" }, // 81
            { "1.0", "超级警用狙击枪", "Super Police Sniper" }, // 82
            { "1.0", "奥维尔狙击枪", "Orvale Sniper" }, // 83
            { "1.0", "强力步枪", "Strong Rifle" }, // 84
            { "1.0", "奥维尔步枪", "Orvale Rifle" }, // 85
            { "1.0", "彩虹闪电", "RainBolt" }, // 86
            { "1.0", "霰弹枪", "Shotgun" }, // 87
            { "1.0", "彩虹霰弹枪", "Rainbow Shottgun" }, // 88
            { "1.0", "机械强力步枪", "Mech Strong Rifle" }, // 89
            { "1.0", "球棒", "Bat" }, // 90
            { "1.0", "平底锅", "Pan" }, // 91
            { "1.0", "剑", "Sword" }, // 92
            { "1.0", "斧头", "Axe" }, // 93
            { "1.0", "矿镐", "Mine Pick" }, // 94
            { "1.0", "莫西干头", "Moicano" }, // 95
            { "1.0", "潮流发型", "Style" }, // 96
            { "1.0", "爆炸头", "Black Power" }, // 97
            { "1.0", "中性发型", "Unisex" }, // 98
            { "1.0", "橙色头发", "Orange Hair" }, // 99
            { "1.0", "粉色挑染", "Pink Mesh" }, // 100
            { "1.0", "刘海", "Fringe" }, // 101
            { "1.0", "蓝色头发", "Blue Hair" }, // 102
            { "1.0", "忍者", "Ninja" }, // 103
            { "1.0", "经典女发", "Womam Classic" }, // 104
            { "1.0", "女士长发", "Woman Long" }, // 105
            { "1.0", "经典男发", "Man Classic" }, // 106
            { "1.0", "飞机头", "Topete" }, // 107
            { "1.0", "无", "None" }, // 108
            { "1.0", "焊工面罩", "Welder helmet" }, // 109
            { "1.0", "黑色头套", "Black Balaclava" }, // 110
            { "1.0", "防毒面具", "Gas Mask" }, // 111
            { "1.0", "头套", "Balaclava" }, // 112
            { "1.0", "山羊胡", "Goatee" }, // 113
            { "1.0", "黑色长须", "Long Black" }, // 114
            { "1.0", "络腮胡", "Complete" }, // 115
            { "1.0", "小山羊胡", "Little Goatee" }, // 116
            { "1.0", "无", "None" }, // 117
            { "1.0", "骷髅头套", "Skull Balaclava" }, // 118
            { "1.0", "毡帽", "Mala Hat" }, // 119
            { "1.0", "营地帽", "Camp Hat" }, // 120
            { "1.0", "球迷帽", "Supporter Hat" }, // 121
            { "1.0", "警帽", "Police Hat" }, // 122
            { "1.0", "飞行员头盔", "Pilot Helmet" }, // 123
            { "1.0", "军用头盔", "Arm Helmet" }, // 124
            { "1.0", "鱿鱼", "Squid" }, // 125
            { "1.0", "精灵帽", "Elf Hat" }, // 126
            { "1.0", "头巾", "Cloth" }, // 127
            { "1.0", "牛仔帽", "Cowboy Hat" }, // 128
            { "1.0", "绿色礼帽", "Green Hat" }, // 129
            { "1.0", "生日帽", "Birthday" }, // 130
            { "1.0", "冰淇淋……", "Ice Cream..." }, // 131
            { "1.0", "锅盔", "Pan" }, // 132
            { "1.0", "角斗士头盔", "Gladiator's Helmet" }, // 133
            { "1.0", "沙滩帽", "Beach Hat" }, // 134
            { "1.0", "工作帽", "Work Hat" }, // 135
            { "1.0", "路锥", "Cone" }, // 136
            { "1.0", "耳机头盔", "Helmet with Phone" }, // 137
            { "1.0", "粉红兔耳", "Pink Bunny" }, // 138
            { "1.0", "无", "None" }, // 139
            { "1.0", "忍者头盔", "Ninja Helmet" }, // 140
            { "1.0", "独角兽", "Unicorn" }, // 141
            { "1.0", "幸运帽", "Lucky Hat" }, // 142
            { "1.0", "冰淇淋", "Ice Cream" }, // 143
            { "1.0", "橄榄球头盔", "Rugby Helmet" }, // 144
            { "1.0", "海盗", "Pirate" }, // 145
            { "1.0", "国王王冠", "King's Crown" }, // 146
            { "1.0", "飞行耳机", "Pilot Phone" }, // 147
            { "1.0", "黄金头盔", "Golden Helmet" }, // 148
            { "1.0", "帽子", "Hat" }, // 149
            { "1.0", "魔术师", "Magician" }, // 150
            { "1.0", "鲨鱼宝宝", "BABY SHARK" }, // 151
            { "1.0", "无", "None" }, // 152
            { "1.0", "海盗帽", "Pirate" }, // 153
            { "1.0", "太阳眼镜", "Sun Glasses" }, // 154
        };

        /// <summary>
        /// Counts rows, not cells: GetLength(0) gives 155, whereas Length would give 155 times 3,
        /// or 465. Valid row indexes run from 0 to 154, matching the numbers written behind the
        /// rows. The value comes from the array itself, so it follows added rows without a second
        /// edit. A row appended at the end cannot change an existing lookup, since earlier matches
        /// win, but a row inserted higher up shifts the later indexes and may take over a text that
        /// is repeated below it.
        /// </summary>
        public static int RowCount => languageArray.GetLength(0);
    }
}
