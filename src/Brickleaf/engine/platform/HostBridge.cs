using System.Collections.Concurrent;
using System.Collections.Generic;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Calls from the game into its host and messages from the host back into the game. Messages may
    /// be posted from any thread; they reach their object by name on the main thread, between frames.
    /// </summary>
    public sealed class HostBridge
    {
        private readonly ConcurrentQueue<(string Target, string Method, string Text)> _inbox = new ConcurrentQueue<(string, string, string)>();
        private readonly List<string> _calls = new List<string>();
        private readonly Dictionary<string, HashSet<string>> _accepted = new Dictionary<string, HashSet<string>>();

        public IHost Host { get; set; }

        /// <summary>Names of the host methods called so far, in order.</summary>
        public IReadOnlyList<string> Calls => _calls;

        /// <summary>Texts the host has shown as toasts, in order.</summary>
        public List<string> Toasts { get; } = new List<string>();

        public HostBridge(IHost host) => Host = host;

        public void CallStatic(string className, string method, params object[] arguments)
        {
            _calls.Add(method);
            Host?.CallStatic(this, className, method, arguments);
        }

        public int CallActivityInt(string method, params object[] arguments)
        {
            _calls.Add(method);
            return Host?.CallActivityInt(this, method, arguments) ?? 0;
        }

        /// <summary>Queues <paramref name="method"/>(<paramref name="text"/>) for the object named <paramref name="target"/>.</summary>
        public void Post(string target, string method, string text = "")
            => _inbox.Enqueue((target, method, text ?? ""));

        /// <summary>
        /// From now on the object named <paramref name="target"/> hears only these messages from the host.
        /// The host is another program: left open, it could call any method of the object by name.
        /// </summary>
        public void AcceptOnly(string target, IEnumerable<string> methods)
        {
            if (!_accepted.TryGetValue(target, out var names)) _accepted[target] = names = new HashSet<string>();
            foreach (var method in methods) names.Add(method);
        }

        internal void DeliverMessages(World world)
        {
            while (_inbox.TryDequeue(out var message))
            {
                if (_accepted.TryGetValue(message.Target, out var names) && !names.Contains(message.Method))
                {
                    world.Runtime.Log.Write($"Host message {message.Method} refused: \"{message.Target}\" does not take it from the host.");
                    continue;
                }
                var target = world.FindByName(message.Target);
                if (target == null)
                {
                    world.Runtime.Log.Write($"Host message {message.Method} lost: no object named \"{message.Target}\".");
                    continue;
                }
                target.SendMessage(message.Method, message.Text);
            }
        }
    }
}
