using System;
using System.Globalization;
using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// The channel game center's once-a-day reward: its button shows unless the reward was already taken
    /// on a day with today's day-of-month number, and a visit to the game center takes it.
    /// </summary>
    public sealed class MartenScript : Behaviour
    {
        public const string DayKey = "marten_gamecenter_day";
        public const string RewardToast = "恭喜获得奖励";
        public const string VisitLogLine = " == enter==";

        public GameObject gamecenterLayer;
        public GameObject btn1;
        public GameObject btn2;

        private Action _onVisit;

        protected internal override void Awake() => _onVisit = Rewarded;

        protected internal override void Start()
        {
            int today = Runtime.Current.System.Now.Day;
            int stored = PlayerPrefs.GetInt(DayKey);
            Debug.Log("=======recourdday:" + stored.ToString(CultureInfo.InvariantCulture));
            if (!GameObject.IsGone(btn1)) btn1.SetActive(today != stored);
        }

        /// <summary>Shows the game-center dialog.</summary>
        public void clickbtn()
        {
            if (!GameObject.IsGone(gamecenterLayer)) gamecenterLayer.SetActive(true);
        }

        /// <summary>Sends the player to the game center; the reward follows when the host says the visit happened.</summary>
        public void open() => ADManager._instance?.enterMartenGameCenter(_onVisit);

        private void Rewarded()
        {
            Debug.Log(VisitLogLine);
            // The host may answer after this screen is gone; the day is stored all the same.
            if (!GameObject.IsGone(btn1)) btn1.SetActive(false);
            if (!GameObject.IsGone(btn2)) btn2.SetActive(false);
            ADManager._instance?.androidToast(RewardToast);
            PlayerPrefs.SetInt(DayKey, Runtime.Current.System.Now.Day);
        }
    }
}
