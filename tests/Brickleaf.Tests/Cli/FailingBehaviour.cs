using System;
using Brickleaf.Engine;

namespace Brickleaf.Tests.Cli
{
    /// <summary>A game fault on demand: throws from its first update.</summary>
    public sealed class FailingBehaviour : Behaviour, IUpdatable
    {
        public const string Message = "the test breaks the game here";

        public void Update() => throw new InvalidOperationException(Message);
    }
}
