/*
 * Downloads pictures over real HTTP from a listener that each test starts on the loopback address.
 * The constructor reads a shipped icon, picks a port and starts Serve, which answers by path: a
 * picture, a long silence, an oversized body or a 404. The tests set the limits on the runtime's
 * Pictures, call Download and read the settled request's Texture or Error.
 */
using System;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using System.Threading.Tasks;
using Brickleaf.Engine;
using Brickleaf.Tests.Engine;
using Xunit;

namespace Brickleaf.Tests.Host
{
    /// <summary>Pictures fetched from a tiny web server on this machine: what arrives, what is too slow, what is too big.</summary>
    public sealed class PictureDownloadTests : IDisposable
    {
        private readonly HttpListener _server = new HttpListener();
        private readonly string _root;
        private readonly byte[] _picture;
        private readonly CancellationTokenSource _stop = new CancellationTokenSource();

        public PictureDownloadTests()
        {
            // Climbs to the folder holding the solution. If there is none, dir becomes null and
            // Path.Combine throws, so set-up fails at once.
            string dir = AppContext.BaseDirectory;
            while (!File.Exists(Path.Combine(dir, "Brickleaf.sln"))) dir = Path.GetDirectoryName(dir);
            _picture = File.ReadAllBytes(Path.Combine(dir, "assets", "adverts", "icon.png"));
            int port = FreePort();
            _root = $"http://127.0.0.1:{port}/";
            _server.Prefixes.Add(_root);
            _server.Start();
            Task.Run(Serve);
        }

        private static int FreePort()
        {
            // Port 0 lets the system choose a free port, which can be read from LocalEndpoint only
            // after Start.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        private async Task Serve()
        {
            while (!_stop.IsCancellationRequested)
            {
                HttpListenerContext context;
                // The usual way out of the loop: closing the listener in Dispose makes the pending
                // wait throw, as the token is looked at only between requests.
                try { context = await _server.GetContextAsync(); }
                catch (Exception) { return; }
                // Each request gets its own task, so that a slow answer does not hold up the
                // accepting loop.
                _ = Task.Run(async () =>
                {
                    var response = context.Response;
                    try
                    {
                        switch (context.Request.Url.AbsolutePath)
                        {
                            case "/icon.png": await response.OutputStream.WriteAsync(_picture); break;
                            // Silent for 3 seconds against the test's limit of 0.5; the token cuts
                            // the wait short on Dispose.
                            case "/slow.png": await Task.Delay(3000, _stop.Token); break;
                            // 64 blocks of 1024 bytes make 65,536, four times the 16,384 allowed.
                            // Sent in chunks, the answer has no length header, so the excess shows
                            // only while reading.
                            case "/big.png": response.SendChunked = true; for (int i = 0; i < 64; i++) await response.OutputStream.WriteAsync(new byte[1024]); break;
                            default: response.StatusCode = 404; break;
                        }
                        response.Close();
                    }
                    catch (Exception) { response.Abort(); }
                });
            }
        }

        [Theory]
        [InlineData("icon.png", true, null)]
        [InlineData("slow.png", true, "too long")]
        [InlineData("big.png", true, "larger than")]
        [InlineData("gone.png", true, "404")]
        [InlineData("icon.png", false, "network")]
        public void Web_pictures_arrive_decoded_or_fail_with_a_reason(string file, bool allowNetwork, string reason)
        {
            using var world = new TestWorld();
            var pictures = world.Runtime.Pictures;
            pictures.AllowNetwork = allowNetwork;
            // Generous except where the limit is what is tested: a busy test machine is slow to make its first request.
            pictures.TimeoutSeconds = file == "slow.png" ? 0.5f : 4f;
            pictures.MaxBytes = 16 * 1024;
            var request = pictures.Download(_root + file);
            // The world is not stepped while polling, so the request must settle without frames.
            // Eight seconds outlast the longest timeout, which is 4.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (request.KeepWaiting && clock.Elapsed.TotalSeconds < 8) Thread.Sleep(5);

            Assert.False(request.KeepWaiting, "the request never settled");
            if (reason == null)
            {
                Assert.Null(request.Error);
                Assert.Equal((48, 48), (request.Texture.Width, request.Texture.Height));
            }
            else
            {
                Assert.Null(request.Texture);
                Assert.Contains(reason, request.Error);
            }
        }

        [Theory]
        [InlineData("ftp://127.0.0.1/a.png")]
        [InlineData("not an address")]
        [InlineData("file:///etc/hostname.png")]
        public void Other_addresses_are_refused_at_once(string address)
        {
            using var world = new TestWorld();
            // The network is switched on so that a refusal can only be due to the address.
            world.Runtime.Pictures.AllowNetwork = true;
            var request = world.Runtime.Pictures.Download(address);
            // No waiting comes before this check: the request must already be settled when
            // Download returns.
            Assert.False(request.KeepWaiting);
            Assert.Null(request.Texture);
            Assert.False(string.IsNullOrEmpty(request.Error));
        }

        public void Dispose()
        {
            // Cancelling first ends a slow answer still waiting; Close then releases the accepting
            // loop.
            _stop.Cancel();
            _server.Close();
        }
    }
}
