using System;
using System.Threading;
using System.Threading.Tasks;

namespace Brickleaf.Engine
{
    /// <summary>
    /// A picture on its way. Once <see cref="KeepWaiting"/> turns false, <see cref="Texture"/> holds the
    /// decoded picture or <see cref="Error"/> says why there is none.
    /// </summary>
    public sealed class PictureRequest : IYieldCondition
    {
        private readonly Task<TextureData> _work;
        private readonly CancellationTokenSource _cancel;
        // Set for pictures read from disk: they arrive exactly one frame after the request (we wait for
        // the read then if it is slower), so runs replay identically. Web pictures arrive when they come.
        private readonly Runtime _runtime;
        private readonly long _requestedAtFrame;
        private readonly TimeSpan _limit;
        private bool _settled;

        public string Address { get; }
        public TextureData Texture { get; private set; }
        public string Error { get; private set; }

        private PictureRequest(string address, Task<TextureData> work, CancellationTokenSource cancel, string error, Runtime runtime = null, TimeSpan limit = default)
        {
            _limit = limit;
            _runtime = runtime;
            _requestedAtFrame = runtime?.FrameCount ?? 0;
            Address = address;
            _work = work;
            _cancel = cancel;
            Error = error;
            _settled = work == null;
        }

        internal static PictureRequest Refused(string address, string reason) => new PictureRequest(address, null, null, reason);

        internal static PictureRequest Start(string address, Func<CancellationToken, Task<byte[]>> fetch, TimeSpan limit, Runtime settleNextFrameOf = null)
        {
            var cancel = new CancellationTokenSource(limit);
            string name = address;
            var work = Task.Run(async () => PictureDecoder.Decode(name, await fetch(cancel.Token).ConfigureAwait(false)), cancel.Token);
            return new PictureRequest(address, work, cancel, null, settleNextFrameOf, limit);
        }

        public bool KeepWaiting
        {
            get
            {
                if (_settled) return false;
                if (_runtime != null)
                {
                    if (_runtime.FrameCount <= _requestedAtFrame) return true;
                    if (!((IAsyncResult)_work).AsyncWaitHandle.WaitOne(_limit))
                    {
                        _settled = true;
                        Error = "it took too long";
                        return false;
                    }
                }
                else if (!_work.IsCompleted) return true;
                Settle();
                return false;
            }
        }

        private void Settle()
        {
            _settled = true;
            _cancel?.Dispose();
            if (_work.IsCanceled) { Error = "it took too long"; return; }
            if (_work.IsFaulted)
            {
                var e = _work.Exception?.GetBaseException();
                Error = e is OperationCanceledException ? "it took too long" : e?.Message ?? "it failed";
                return;
            }
            Texture = _work.Result;
        }
    }
}
