using System;
using System.Globalization;
using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>What the game's screens ask of the advert manager; each refused request writes its log line and asks the host nothing.</summary>
    public sealed partial class ADManager
    {
        public void showBanner()
        {
            if (ggtype == 0) { Debug.Log("==ggtype=0="); return; }
            Debug.Log("==showBanner==");
            HostActivity.Call(calssl, HostActivity.showBanner);
        }

        public void hideBanner() => HostActivity.Call(calssl, HostActivity.hideBanner);

        public void showInsert()
        {
            if (!InsertAllowed()) return;
            HostActivity.Call(calssl, HostActivity.showInsert);
        }

        /// <summary>An interstitial whose close button is <paramref name="size"/> big.</summary>
        public void showInsertCloseSize(int size)
        {
            if (!InsertAllowed()) return;
            HostActivity.Call(calssl, HostActivity.showInsertSzie, size);
        }

        private bool InsertAllowed()
        {
            if (ggtype == 0) { Debug.Log("==ggtype == 0=="); return false; }
            if (insertTimeCount > 0f)
            {
                Debug.Log("==插屏间隔未到==" + insertTimeCount.ToString(CultureInfo.InvariantCulture));
                return false;
            }
            insertTimeCount = insertTimeLimit;
            Debug.Log("==showInsert==");
            return true;
        }

        /// <summary>
        /// Arms an interstitial 0.8 to 1.8 s from now; arming again starts the wait afresh. Every caller
        /// gets the random wait: <paramref name="time"/> is kept for the screens that pass one.
        /// </summary>
        public void showInsertDelay(float time)
        {
            canShowInsert = true;
            insertDelay = 0f;
            insertDelaySetTime = Brickleaf.Engine.Random.Range(InsertDelayMin, InsertDelayMax);
        }

        public void showFullScreenVideo()
        {
            if (ggtype == 0) { Debug.Log("==ggtype == 0=="); return; }
            HostActivity.Call(calssl, HostActivity.FullScreenVideo);
        }

        public void showNative(int x, int y, int size)
        {
            if (ggtype == 0) { Debug.Log("==ggtype == 0=="); return; }
            HostActivity.CallShowNative(calssl, x, y, size);
        }

        public void hideNative() => HostActivity.Call(calssl, HostActivity.hideNative);

        /// <summary>Asks for the data of a native advert the game draws itself; with adverts off <paramref name="rcb"/> hears null at once.</summary>
        public void showNativeImage(Action<string> rcb)
        {
            snircb = rcb;
            if (ggtype == 0)
            {
                rcb?.Invoke(null);
                Debug.Log("==ggtype == 0==");
                return;
            }
            HostActivity.Call(calssl, HostActivity.showNativeImage_self);
        }

        public void nativeImageBtnClicked() => HostActivity.Call(calssl, HostActivity.nativeImageBtnClicked_self);

        /// <summary>
        /// A rewarded video: <paramref name="action1"/> runs when it is watched to the end, <paramref name="falsecb"/>
        /// when it is closed early or there is none. With adverts off the reward is granted at once.
        /// </summary>
        public void showVideo(Action action1, Action falsecb)
        {
            action = action1;
            this.falsecb = falsecb;
            // A listener from an earlier request must not hear how this one ends.
            adcallback = null;
            VideoPending = true;
            if (ggtype == 0)
            {
                onVideoComplete();
                return;
            }
            Debug.Log("==showVideo==");
            HostActivity.Call(calssl, HostActivity.showVideo);
        }

        /// <summary>A rewarded video whose events go to <paramref name="adc"/> with <paramref name="index"/>.</summary>
        public void showVideo(ADCallback adc, int index)
        {
            action = null;
            // Nor may an earlier request's no-reward action run for this one.
            falsecb = null;
            Debug.Log("==showVideo==");
            ADIndex = index;
            adcallback = adc;
            VideoPending = true;
            if (ggtype == 0)
            {
                Debug.Log("==ggtype=0=");
                onVideoComplete();
                return;
            }
            HostActivity.Call(calssl, HostActivity.showVideo);
        }

        public void enterMartenGameCenter(Action succcb)
        {
            evgcsuccb = succcb;
            HostActivity.Call(calssl, HostActivity.enterMartenGameCenter);
        }

        public void onEvent(string str) => HostActivity.Call(calssl, HostActivity.onEvent, str);

        /// <summary>The privacy-policy page.</summary>
        public void yizc()
        {
            Debug.Log("==yszc==");
            HostActivity.Call(calssl, HostActivity.yszc);
        }

        /// <summary>The more-games page.</summary>
        public void more()
        {
            Debug.Log("==more==");
            HostActivity.Call(calssl, HostActivity.more);
        }

        /// <summary>The age-rating notice.</summary>
        public void showslts(int age, string content) => HostActivity.CallSlts(calssl, age, content);

        /// <summary>The host's way out of the game, after an interstitial unless the channel wants none there.</summary>
        public void exitGame()
        {
            if (!isWren) showInsert();
            HostActivity.Call(calssl, HostActivity.exitGame);
        }

        /// <summary>What runs when the host says the player confirmed leaving.</summary>
        public void reigstExitCb(Action ecb) => exitcb = ecb;

        public void androidToast(string str) => HostActivity.Call(calssl, HostActivity.androidToast, str);

        /// <summary>Runs <paramref name="acb"/> after <paramref name="time"/> seconds of unscaled time; adding it again while it waits restarts its wait.</summary>
        public void setTimeOut(Action acb, float time)
        {
            if (acb == null) return;
            int at = IndexOfTimed(acb);
            var entry = new TimedAction { Run = acb, Remaining = time };
            if (at >= 0) times[at] = entry;
            else times.Add(entry);
        }
    }
}
