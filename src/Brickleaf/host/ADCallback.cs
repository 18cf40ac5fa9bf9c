namespace Brickleaf.Host
{
    /// <summary>Hears what becomes of a rewarded video asked for with a listener; each call gets the index given with the request.</summary>
    public interface ADCallback
    {
        void onVideoComplete(int index);
        void onVideoFailed(int index);
        void onVideoClose(int index);
        void onVideoShow(int index);
    }
}
