namespace Brickleaf.Engine
{
    /// <summary>A host that answers nothing: static calls are only recorded and integer calls return 0.</summary>
    public sealed class RecordingHost : IHost
    {
        public void CallStatic(HostBridge bridge, string className, string method, object[] arguments) { }
        public int CallActivityInt(HostBridge bridge, string method, object[] arguments) => 0;
    }
}
