namespace Brickleaf.Engine
{
    /// <summary>The keys of the running engine as this frame sees them.</summary>
    public static class Input
    {
        public static bool GetKey(Key key) => Runtime.Current.Input.GetKey(key);
        public static bool GetKeyDown(Key key) => Runtime.Current.Input.GetKeyDown(key);
        public static bool GetKeyUp(Key key) => Runtime.Current.Input.GetKeyUp(key);
        public static bool anyKeyDown => Runtime.Current.Input.AnyKeyDown;
    }
}
