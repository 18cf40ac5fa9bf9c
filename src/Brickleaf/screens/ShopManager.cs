/*
 * Sells upgrades for coins, with the balance and the purchases both kept in PlayerPrefs and read
 * afresh on each use, so the component holds no copy of its own. The three Buy methods work out
 * whether the item is owned and pass that to Purchase, which either shows the refusal pop-up or
 * takes the price, stores the item and refreshes the labels. The balance text is rewritten
 * whenever the shop is enabled and after each change made here.
 */
using System.Globalization;
using Brickleaf.Engine;
using Brickleaf.Level;

namespace Brickleaf.Screens
{
    /// <summary>
    /// The coin shop: three hearts, four hearts and extra time, each kept until the next game over. A
    /// purchase the balance cannot pay for, or of something already owned, shows the refusal pop-up.
    /// </summary>
    public sealed class ShopManager : Behaviour
    {
        public const int ThreeLifePrice = 300, FourLifePrice = 500, MoreTimePrice = 300;
        public const string Buy = "购买", Bought = "已购买";

        public Text coinText;
        public Text purchaseText1;
        public Text purchaseText2;
        public Text purchaseText3;
        public GameObject NotEnoughPopup;
        public GameObject RewardPopup;

        protected internal override void Start() => UpdatePurchaseText();

        // The balance may have changed on the home screen while the shop was shut.
        protected internal override void OnEnable() => UpdateCoin();

        public void UpdateCoin() => ShowCoins(PlayerPrefs.GetInt(SavedProgress.Coin));

        public void AddCoin(int _add)
        {
            int coins = PlayerPrefs.GetInt(SavedProgress.Coin) + _add;
            PlayerPrefs.SetInt(SavedProgress.Coin, coins);
            ShowCoins(coins);
        }

        /// <summary>
        /// Does not check the balance; Purchase does that before calling.
        /// </summary>
        public void SubCoin(int _sub)
        {
            int coins = PlayerPrefs.GetInt(SavedProgress.Coin) - _sub;
            PlayerPrefs.SetInt(SavedProgress.Coin, coins);
            ShowCoins(coins);
        }

        public void Buy3Life() => Purchase(ThreeLifePrice, PlayerPrefs.GetInt(SavedProgress.Life) == 3, SavedProgress.Life, 3);

        /// <summary>
        /// Shares its key with Buy3Life, so the two exclude each other: the stored value is the
        /// number of hearts, and a purchase replaces it.
        /// </summary>
        public void Buy4Life() => Purchase(FourLifePrice, PlayerPrefs.GetInt(SavedProgress.Life) == 4, SavedProgress.Life, 4);

        public void BuyMoreTime() => Purchase(MoreTimePrice, PlayerPrefs.GetInt(SavedProgress.MoreTime) != 0, SavedProgress.MoreTime, 1);

        public void GoToRewardPanel()
        {
            NotEnoughPopup?.SetActive(false);
            RewardPopup?.SetActive(true);
        }

        public void CloseNotEnough() => NotEnoughPopup?.SetActive(false);

        public void UpdatePurchaseText()
        {
            // Written before the early return below, so the extra time label is refreshed whatever
            // the heart count is.
            if (purchaseText3 != null) purchaseText3.text = PlayerPrefs.GetInt(SavedProgress.MoreTime) != 0 ? Bought : Buy;
            int life = PlayerPrefs.GetInt(SavedProgress.Life);
            if (life != 3 && life != 4) return;
            if (purchaseText1 != null) purchaseText1.text = life == 3 ? Bought : Buy;
            if (purchaseText2 != null) purchaseText2.text = life == 4 ? Bought : Buy;
        }

        private void Purchase(int price, bool owned, string key, int value)
        {
            // An exact balance is enough: 300 coins buy a 300 item and leave 0, while 299 are
            // refused.
            if (PlayerPrefs.GetInt(SavedProgress.Coin) < price || owned)
            {
                NotEnoughPopup?.SetActive(true);
                return;
            }
            SubCoin(price);
            PlayerPrefs.SetInt(key, value);
            UpdatePurchaseText();
        }

        private void ShowCoins(int coins)
        {
            if (coinText != null) coinText.text = coins.ToString(CultureInfo.InvariantCulture);
        }
    }
}
