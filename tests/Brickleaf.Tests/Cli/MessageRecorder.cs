using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Tests.Cli
{
    /// <summary>Sits beside the advert manager and notes each host answer it hears with the frame it arrived in.</summary>
    public sealed class MessageRecorder : Behaviour
    {
        public readonly List<(string Method, string Text, long Frame)> Received = new List<(string, string, long)>();

        public void onRetrurnBtnStr(string text) => Received.Add((nameof(onRetrurnBtnStr), text, Runtime.Current.FrameCount));
        public void onVideoClose(string text) => Received.Add((nameof(onVideoClose), text, Runtime.Current.FrameCount));
        public void showInsert(string text) => Received.Add((nameof(showInsert), text, Runtime.Current.FrameCount));
    }
}
