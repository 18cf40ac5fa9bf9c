using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Tests.Cli
{
    /// <summary>Stands in for the advert manager: notes each host message with the frame it arrived in.</summary>
    public sealed class MessageRecorder : Behaviour
    {
        public readonly List<(string Method, string Text, long Frame)> Received = new List<(string, string, long)>();

        public void onReward(string text) => Received.Add((nameof(onReward), text, Runtime.Current.FrameCount));
        public void onClose(string text) => Received.Add((nameof(onClose), text, Runtime.Current.FrameCount));
    }
}
