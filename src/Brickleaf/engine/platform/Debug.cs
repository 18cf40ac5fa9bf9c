namespace Brickleaf.Engine
{
    /// <summary>Short diagnostic lines for the log.</summary>
    public static class Debug
    {
        public static void Log(string line) => Runtime.Current.Log.Write(line);
        public static void Log(object value) => Runtime.Current.Log.Write(value?.ToString() ?? "null");
    }
}
