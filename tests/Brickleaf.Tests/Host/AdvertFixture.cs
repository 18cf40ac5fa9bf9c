using System;
using System.Collections.Generic;
using System.Linq;
using Brickleaf.Content;
using Brickleaf.Engine;
using Brickleaf.Host;
using Brickleaf.Tests.Engine;

namespace Brickleaf.Tests.Host
{
    /// <summary>
    /// A host that answers the advert mode it is given (or fails to) and notes every static call with its
    /// arguments; it answers nothing by itself, so a test says when each answer arrives.
    /// </summary>
    public sealed class ScriptedHost : IHost
    {
        public int Mode;
        public bool FailModeQuestion;
        public readonly List<(string Class, string Method, object[] Arguments)> Calls = new List<(string, string, object[])>();

        public void CallStatic(HostBridge bridge, string className, string method, object[] arguments) => Calls.Add((className, method, arguments));

        public int CallActivityInt(HostBridge bridge, string method, object[] arguments)
        {
            if (FailModeQuestion) throw new InvalidOperationException("no such method on the activity");
            return method == HostActivity.getGGtype ? Mode : 0;
        }
    }

    /// <summary>A fresh runtime holding one advert manager made as the scenes make it, past its first frame.</summary>
    public sealed class AdvertFixture : IDisposable
    {
        public readonly TestWorld World;
        public readonly ScriptedHost Host = new ScriptedHost();
        public readonly ADManager Manager;
        private readonly List<string> _log = new List<string>();

        public AdvertFixture(ADManager.gnhw market = ADManager.gnhw.CN, int hostMode = 3, bool isWren = false, bool failModeQuestion = false, bool isApplication = false)
        {
            Host.Mode = hostMode;
            Host.FailModeQuestion = failModeQuestion;
            World = new TestWorld(new RuntimeOptions { Host = Host });
            World.Runtime.Log.LineWritten += _log.Add;
            var settings = World.Runtime.Slot<ADManagerSettings>();
            settings.Locale_area = market;
            settings.isWren = isWren;
            settings.isApplication = isApplication;
            Manager = ADManagerTemplate.Template.Instantiate().GetComponent<ADManager>();
            World.Step();
        }

        public Runtime Runtime => World.Runtime;

        /// <summary>Names of the static calls so far, in order.</summary>
        public string[] CallNames => Host.Calls.Select(c => c.Method).ToArray();

        public int Count(string method) => Host.Calls.Count(c => c.Method == method);

        /// <summary>Forgets the calls and log lines so far, so a check sees only what follows.</summary>
        public void Mark()
        {
            Host.Calls.Clear();
            _log.Clear();
        }

        /// <summary>Log lines written since the fixture was made or last marked.</summary>
        public List<string> Log => _log;

        /// <summary>Toasts asked of the host since the last <see cref="Mark"/>.</summary>
        public string[] Toasts => Host.Calls.Where(c => c.Method == HostActivity.androidToast).Select(c => (string)c.Arguments[0]).ToArray();

        /// <summary>Delivers a host answer as the host would: posted, and heard at the end of the next frame.</summary>
        public void Answer(string method, string text = "")
        {
            Runtime.Host.Post(ADManager.ObjectName, method, text);
            World.Step();
        }

        /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> have passed.</summary>
        public void Run(float seconds) => World.Step((int)Math.Round(seconds * 60f));

        public void Dispose() => World.Dispose();
    }
}
