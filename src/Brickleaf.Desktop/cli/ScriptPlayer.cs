/*
 * Replays script commands at the frame boundaries of a session. The constructor splits the
 * commands into inputs and snapshots and hooks one handler for each into the session's frame
 * events. The handlers walk their own array with an index that only moves forward, so a command
 * runs at most once. With "5 tap Right" and "5 snapshot a.json", the key goes down before frame 5,
 * the file is written after it, and the key goes up before frame 6.
 */
using System;
using System.Collections.Generic;
using Brickleaf.Engine;

namespace Brickleaf.Desktop.Cli
{
    /// <summary>
    /// Plays an input script into a run: keys, clicks and host messages before the frame they name,
    /// snapshots after it. The commands sit in arrays walked by an index, so steady play costs no allocation.
    /// </summary>
    public sealed class ScriptPlayer : IDisposable
    {
        public const string HostTarget = "ADManager";

        private readonly RunSession _session;
        private readonly InputCommand[] _inputs;
        private readonly InputCommand[] _snapshots;
        private readonly Action<long> _before;
        private readonly Action<long> _after;
        private int _nextInput;
        private int _nextSnapshot;

        public ScriptPlayer(RunSession session, InputScript script)
        {
            _session = session;
            var inputs = new List<InputCommand>();
            var snapshots = new List<InputCommand>();
            // The split keeps script order in both lists. InputScript delivers commands with
            // frames that never decrease, and both loops below rely on that to stop at the first
            // command still in the future.
            foreach (var command in script.Commands)
                (command.Verb == InputVerb.Snapshot ? snapshots : inputs).Add(command);
            _inputs = inputs.ToArray();
            _snapshots = snapshots.ToArray();
            _before = ApplyInputs;
            _after = TakeSnapshots;
            session.BeforeFrame += _before;
            session.AfterFrame += _after;
        }

        private void ApplyInputs(long frame)
        {
            var runtime = _session.Runtime;
            while (_nextInput < _inputs.Length && _inputs[_nextInput].Frame <= frame)
            {
                // The index moves on before the command is applied, so a command that throws is
                // not tried again.
                var command = _inputs[_nextInput++];
                switch (command.Verb)
                {
                    case InputVerb.Down: runtime.Input.SetKey(command.Key, true); break;
                    case InputVerb.Up: runtime.Input.SetKey(command.Key, false); break;
                    case InputVerb.Click:
                        // A click that finds no button is only logged, with its script line, and
                        // the run goes on.
                        if (!runtime.UI.Click(command.Argument))
                            runtime.Log.Write("Input", $"Frame {frame}: no visible, clickable button named \"{command.Argument}\" (script line {command.Line}).");
                        break;
                    case InputVerb.Host: runtime.Host.Post(HostTarget, command.Argument, command.Text); break;
                }
            }
        }

        private void TakeSnapshots(long frame)
        {
            while (_nextSnapshot < _snapshots.Length && _snapshots[_nextSnapshot].Frame <= frame)
                StateSnapshot.WriteFile(_session, _snapshots[_nextSnapshot++].Argument);
        }

        /// <summary>
        /// Removes the same delegate instances the constructor added; after this, later frames
        /// apply no commands.
        /// </summary>
        public void Dispose()
        {
            _session.BeforeFrame -= _before;
            _session.AfterFrame -= _after;
        }
    }
}
