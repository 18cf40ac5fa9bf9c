using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// The host's answers, delivered by name between frames. A rewarded video ends once: an answer that
    /// comes when no video is waiting for one is noted and changes nothing, so a repeated or stray answer
    /// never pays a reward twice.
    /// </summary>
    public sealed partial class ADManager
    {
        public const string RewardToastChinese = "成功获得奖励", RewardToastEnglish = "Reward for success";
        public const string NoAdvertToastChinese = "暂时无广告", NoAdvertToastEnglish = "No advertising for the time being";
        public const string NoRewardToastChinese = "未观看完整视频无法获得奖励", NoRewardToastEnglish = "No reward for not watching full video";
        public const string WatchToastChinese = "观看完整视频可获得奖励", WatchToastEnglish = "Watch the full video for a reward";
        public const string NoVideoWaiting = "No rewarded video is waiting for this answer; it changes nothing.";

        private void onVideoComplete()
        {
            if (GameObject.Find(ObjectName) == null)
            {
                Debug.Log("ADManager");
                return;
            }
            Debug.Log("==onVideoComplete==");
            if (!EndVideo()) return;
            if (action != null) action();
            else adcallback?.onVideoComplete(ADIndex);
            androidToast(isGuoNei ? RewardToastChinese : RewardToastEnglish);
        }

        private void onVideoFailed() => EndWithoutReward("==onVideoFailed==", true, NoAdvertToastChinese, NoAdvertToastEnglish);

        private void onVideoClose() => EndWithoutReward("==onVideoClose==", false, NoRewardToastChinese, NoRewardToastEnglish);

        // No video to show, or one closed early: the listener hears which, then the no-reward action runs.
        private void EndWithoutReward(string line, bool failed, string chinese, string english)
        {
            Debug.Log(line);
            if (!EndVideo()) return;
            if (adcallback != null)
            {
                if (failed) adcallback.onVideoFailed(ADIndex);
                else adcallback.onVideoClose(ADIndex);
            }
            falsecb?.Invoke();
            androidToast(isGuoNei ? chinese : english);
        }

        private void onVideoShow()
        {
            Debug.Log("==onVideoShow==");
            if (!VideoPending)
            {
                Debug.Log(NoVideoWaiting);
                return;
            }
            adcallback?.onVideoShow(ADIndex);
            androidToast(isGuoNei ? WatchToastChinese : WatchToastEnglish);
        }

        private void enterMartenGameCenterSucccess() => evgcsuccb?.Invoke();

        /// <summary>The native advert's data: text handed to the receiver, never run or opened here.</summary>
        private void onRetrurnBtnStr(string str) => snircb?.Invoke(str);

        private void lumenExitGame()
        {
            Debug.Log("==lumenExitGame==");
            exitcb?.Invoke();
        }

        private bool EndVideo()
        {
            if (!VideoPending)
            {
                Debug.Log(NoVideoWaiting);
                return false;
            }
            VideoPending = false;
            return true;
        }
    }
}
