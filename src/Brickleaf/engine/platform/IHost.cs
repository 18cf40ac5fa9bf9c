namespace Brickleaf.Engine
{
    /// <summary>
    /// The application that hosts the game: it answers static calls on a named host class and
    /// integer calls on the current activity, and talks back through <see cref="HostBridge.Post"/>.
    /// </summary>
    public interface IHost
    {
        void CallStatic(HostBridge bridge, string className, string method, object[] arguments);
        int CallActivityInt(HostBridge bridge, string method, object[] arguments);
    }
}
