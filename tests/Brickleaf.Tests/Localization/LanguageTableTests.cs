/*
 * Guards the content of the language table and the row search that LanguageManager.FindRow runs
 * over it. The tests read the static table directly and need neither a world nor a manager. They
 * pin row numbers, so inserting or moving a row shifts the expectations of several tests at once,
 * while a row added at the end mainly changes the row count.
 */
using System.Collections.Generic;
using System.Linq;
using Brickleaf.Localization;
using Xunit;

namespace Brickleaf.Tests.Localization
{
    public class LanguageTableTests
    {
        private static readonly string[,] Table = LanguageConfig.languageArray;

        [Fact]
        public void Table_has_155_rows_of_tag_chinese_and_english_with_no_empty_cell()
        {
            Assert.Equal(155, Table.GetLength(0));
            Assert.Equal(3, Table.GetLength(1));
            for (int row = 0; row < Table.GetLength(0); row++)
            {
                // The first column holds the same tag in every row and is never a text to show.
                Assert.Equal("1.0", Table[row, LanguageConfig.VersionColumn]);
                Assert.False(string.IsNullOrWhiteSpace(Table[row, LanguageConfig.ChineseColumn]), $"row {row} has no Chinese text");
                Assert.False(string.IsNullOrWhiteSpace(Table[row, LanguageConfig.EnglishColumn]), $"row {row} has no English text");
            }
        }

        /// <summary>
        /// These rows include pairs that share an English text, such as 17 and 39, and row 29,
        /// whose Chinese cell is BG and whose English cell is 加载.
        /// </summary>
        [Theory]
        [InlineData(0, "树叶伪装", "Leaf camouflage")]
        [InlineData(6, "时尚女孩", "Top Girl")]
        [InlineData(17, "手枪", "Pistol")]
        [InlineData(25, "暂停", "PAUSE")]
        [InlineData(27, "击败", "KILLED")]
        [InlineData(28, "升级", "LEVEL UP")]
        [InlineData(29, "BG", "加载")]
        [InlineData(39, "皮斯特尔", "Pistol")]
        [InlineData(49, "顶尖女孩", "Top Girl")]
        [InlineData(108, "无", "None")]
        [InlineData(154, "太阳眼镜", "Sun Glasses")]
        public void Fixed_rows_hold_their_texts(int row, string chinese, string english)
        {
            Assert.Equal(chinese, Table[row, LanguageConfig.ChineseColumn]);
            Assert.Equal(english, Table[row, LanguageConfig.EnglishColumn]);
        }

        /// <summary>
        /// A repeated English text matters because the lookup stops at the first row: the Chinese
        /// of row 39 is never reached from "Pistol". A new duplicate would be hidden in the same
        /// way, so it must show up here.
        /// </summary>
        [Fact]
        public void English_texts_repeat_only_in_their_known_rows()
        {
            var expected = new Dictionary<string, int[]>
            {
                ["Leaf camouflage"] = new[] { 0, 47 }, ["Soldier Man"] = new[] { 3, 52 }, ["Soldier Woman"] = new[] { 4, 44 },
                ["Basic Soldier"] = new[] { 5, 43 }, ["Top Girl"] = new[] { 6, 49 }, ["Pistol"] = new[] { 17, 39 },
                ["Casual Cloth"] = new[] { 51, 55 }, ["Pan"] = new[] { 91, 132 }, ["None"] = new[] { 108, 117, 139, 152 },
                ["Pirate"] = new[] { 145, 153 },
            };
            // Grouping keeps the rows in table order, so the arrays come out ascending as in the
            // expected ones.
            var repeated = Enumerable.Range(0, Table.GetLength(0))
                .GroupBy(row => Table[row, LanguageConfig.EnglishColumn])
                .Where(g => g.Count() > 1)
                .ToDictionary(g => g.Key, g => g.ToArray());
            // Both sides are sorted by key, because a dictionary promises no order.
            Assert.Equal(expected.OrderBy(kv => kv.Key), repeated.OrderBy(kv => kv.Key));
        }

        [Fact]
        public void Every_chinese_cell_but_the_loading_row_is_written_in_chinese()
        {
            // One character from the range U+4E00 to U+9FFF is enough, so cells mixing Chinese
            // with digits or Latin letters pass.
            var notChinese = Enumerable.Range(0, Table.GetLength(0))
                .Where(row => !Table[row, LanguageConfig.ChineseColumn].Any(c => c >= 0x4E00 && c <= 0x9FFF))
                .ToArray();
            Assert.Equal(new[] { 29 }, notChinese);
        }

        /// <summary>
        /// Of the four rows with "None" the search returns 108, the first. Case and a trailing
        /// blank count, so "pause" and "PAUSE " find nothing. No match gives -1, and so do an empty
        /// text and null.
        /// </summary>
        [Theory]
        [InlineData("Pistol", LanguageConfig.EnglishColumn, 17)]
        [InlineData("Top Girl", LanguageConfig.EnglishColumn, 6)]
        [InlineData("None", LanguageConfig.EnglishColumn, 108)]
        [InlineData("PAUSE", LanguageConfig.EnglishColumn, 25)]
        [InlineData("pause", LanguageConfig.EnglishColumn, -1)]
        [InlineData("PAUSE ", LanguageConfig.EnglishColumn, -1)]
        [InlineData("加载", LanguageConfig.EnglishColumn, 29)]
        [InlineData("BG", LanguageConfig.EnglishColumn, -1)]
        [InlineData("BG", LanguageConfig.ChineseColumn, 29)]
        [InlineData("皮斯特尔", LanguageConfig.ChineseColumn, 39)]
        [InlineData("Pistol", LanguageConfig.ChineseColumn, -1)]
        [InlineData("", LanguageConfig.EnglishColumn, -1)]
        [InlineData(null, LanguageConfig.EnglishColumn, -1)]
        public void Lookup_takes_the_first_exact_match_in_the_source_column(string text, int column, int row)
        {
            Assert.Equal(row, LanguageManager.FindRow(text, column));
        }
    }
}
