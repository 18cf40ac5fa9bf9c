namespace Brickleaf.Desktop.Host
{
    /// <summary>A toast on screen and how long it has been there.</summary>
    public struct HostToast
    {
        public string Text;
        public float Age;
    }
}
