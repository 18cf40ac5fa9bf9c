using Brickleaf.Engine;

namespace Brickleaf.Host
{
    /// <summary>
    /// The host activity as the game reaches it: its static methods under the names and argument
    /// orders it answers to, the two integer questions asked of the current activity, and the names
    /// of the answers it sends back to the object named "ADManager". Only the advert manager calls
    /// the static methods; everything else goes through it.
    /// </summary>
    public static class HostActivity
    {
        public const string showBanner = "showBanner";
        public const string hideBanner = "hideBanner";
        public const string showInsert = "showInsert";
        public const string showInsertSzie = "showInsertSzie";
        public const string FullScreenVideo = "FullScreenVideo";
        public const string showVideo = "showVideo";
        public const string showNative = "showNative";
        public const string hideNative = "hideNative";
        public const string showNativeImage_self = "showNativeImage_self";
        public const string nativeImageBtnClicked_self = "nativeImageBtnClicked_self";
        public const string enterMartenGameCenter = "enterMartenGameCenter";
        public const string onEvent = "onEvent";
        public const string yszc = "yszc";
        public const string more = "more";
        public const string slts = "slts";
        public const string exitGame = "exitGame";
        public const string androidToast = "androidToast";

        public const string getGGtype = "getGGtype";
        public const string getLanguageType = "getLanguageType";

        public const string onVideoShow = "onVideoShow";
        public const string onVideoComplete = "onVideoComplete";
        public const string onVideoClose = "onVideoClose";
        public const string onVideoFailed = "onVideoFailed";
        public const string enterMartenGameCenterSucccess = "enterMartenGameCenterSucccess";
        public const string onRetrurnBtnStr = "onRetrurnBtnStr";
        public const string lumenExitGame = "lumenExitGame";

        /// <summary>The only messages the host may send; anything else it names is refused on arrival.</summary>
        public static readonly string[] Answers =
        {
            onVideoShow, onVideoComplete, onVideoClose, onVideoFailed, enterMartenGameCenterSucccess, onRetrurnBtnStr, lumenExitGame,
        };

        /// <summary>Language codes of <see cref="AskLanguageType"/>.</summary>
        public const int LanguageChinese = 1, LanguageEnglish = 2;

        /// <summary>The advert mode the activity was built with. A host that fails here fails the caller.</summary>
        public static int AskGGtype() => Runtime.Current.Host.CallActivityInt(getGGtype);

        /// <summary>The language the activity was built for: <see cref="LanguageChinese"/> or <see cref="LanguageEnglish"/>.</summary>
        public static int AskLanguageType() => Runtime.Current.Host.CallActivityInt(getLanguageType);

        internal static void Call(string hostClass, string method) => Runtime.Current.Host.CallStatic(hostClass, method);

        internal static void Call(string hostClass, string method, int value) => Runtime.Current.Host.CallStatic(hostClass, method, value);

        internal static void Call(string hostClass, string method, string text) => Runtime.Current.Host.CallStatic(hostClass, method, text ?? "");

        internal static void CallShowNative(string hostClass, int x, int y, int size) => Runtime.Current.Host.CallStatic(hostClass, showNative, x, y, size);

        internal static void CallSlts(string hostClass, int age, string content) => Runtime.Current.Host.CallStatic(hostClass, slts, age, content ?? "");
    }
}
