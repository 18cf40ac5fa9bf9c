namespace Brickleaf.Engine
{
    /// <summary>The stored integers of the running engine; absent keys read 0.</summary>
    public static class PlayerPrefs
    {
        private static PrefsStore Store => Runtime.Current.Prefs;

        public static int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);
        public static void SetInt(string key, int value) => Store.SetInt(key, value);
        public static bool HasKey(string key) => Store.HasKey(key);
        public static void DeleteKey(string key) => Store.DeleteKey(key);
        public static void Save() => Store.Flush();
    }
}
