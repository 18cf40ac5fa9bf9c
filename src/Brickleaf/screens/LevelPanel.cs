using System.Globalization;
using Brickleaf.Engine;
using Brickleaf.Level;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The level select: pages of level buttons, each showing its number and stars once it is open and a
    /// lock while it is not. Button i of page p stands for level p × 20 + i + 1.
    /// </summary>
    public sealed class LevelPanel : Behaviour, IUpdatable
    {
        public const int PageSize = 20;
        public const string GameSceneName = "Game";

        public int panelIndex;
        public GameObject[] _itemList = new GameObject[0];
        public Sprite lockBg, openBg;
        public Sprite[] starBg = new Sprite[3];
        public int maxPanelIndex = 4;
        public Text pageText;

        /// <summary>The page number last written to <see cref="pageText"/>, so the text changes only when the page does.</summary>
        private int _pageShown = -1;

        protected internal override void Start()
        {
            // Level 1 is always open.
            if (PlayerPrefs.GetInt(SavedProgress.Level) == 0) PlayerPrefs.SetInt(SavedProgress.Level, 1);
            LoadLevelInfo();
        }

        public void Update() => ShowPage();

        public void LoadLevelInfo()
        {
            int unlocked = PlayerPrefs.GetInt(SavedProgress.Level);
            for (int i = 0; i < _itemList.Length; i++)
            {
                var item = _itemList[i];
                if (item == null) continue;
                int level = panelIndex * PageSize + i + 1;
                var background = item.GetComponent<Image>();
                var text = item.transform.Find("Text")?.gameObject.GetComponent<Text>();
                var star = item.transform.Find("Star")?.gameObject.GetComponent<Image>();
                var padlock = item.transform.Find("Lock")?.gameObject.GetComponent<Image>();
                bool open = level <= unlocked;
                if (padlock != null) padlock.enabled = !open;
                if (background != null) background.sprite = open ? openBg : lockBg;
                if (text != null)
                {
                    text.enabled = open;
                    if (open) text.text = level.ToString(CultureInfo.InvariantCulture);
                }
                if (star == null) continue;
                int stars = open ? PlayerPrefs.GetInt(SavedProgress.StarKey(level)) : 0;
                star.enabled = stars >= 1;
                if (stars >= 1) star.sprite = starBg[System.Math.Min(stars, starBg.Length) - 1];
            }
            ShowPage();
        }

        public void NextPanel()
        {
            if (panelIndex >= maxPanelIndex) return;
            panelIndex += 1;
            LoadLevelInfo();
        }

        public void PrePanel()
        {
            if (panelIndex <= 0) return;
            panelIndex -= 1;
            LoadLevelInfo();
        }

        /// <summary>Starts level <paramref name="_index"/> of this page (from 1); a locked one does nothing.</summary>
        public void LoadLevel(int _index)
        {
            int level = _index + panelIndex * PageSize;
            if (PlayerPrefs.GetInt(SavedProgress.Level) < level) return;
            PlayerPrefs.SetInt(SavedProgress.CurrentLevel, level);
            Runtime.Current.Scenes.LoadScene(GameSceneName);
        }

        private void ShowPage()
        {
            if (pageText == null || _pageShown == panelIndex) return;
            _pageShown = panelIndex;
            pageText.text = (panelIndex + 1).ToString(CultureInfo.InvariantCulture) + "/" + (maxPanelIndex + 1).ToString(CultureInfo.InvariantCulture);
        }
    }
}
