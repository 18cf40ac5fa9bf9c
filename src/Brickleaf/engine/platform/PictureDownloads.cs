using System;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Brickleaf.Engine
{
    /// <summary>
    /// Fetches pictures by address off the main thread. Whatever arrives is only ever decoded as a
    /// picture, never kept or run: too big, too slow or not a picture, and the request fails with a
    /// reason. File addresses must lie inside <see cref="FileFolder"/>; web addresses are fetched only
    /// when <see cref="AllowNetwork"/> is set (a headless run lets nothing leave the process).
    /// </summary>
    public sealed class PictureDownloads
    {
        public const int DefaultMaxBytes = 4 * 1024 * 1024;
        public const int MaxEdge = 4096;

        private static readonly Lazy<HttpClient> Web = new Lazy<HttpClient>(() =>
            new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 }) { Timeout = Timeout.InfiniteTimeSpan });

        /// <summary>The folder file addresses may point into; null refuses every file address.</summary>
        public string FileFolder { get; set; }
        public bool AllowNetwork { get; set; }
        public float TimeoutSeconds { get; set; } = 10f;
        public int MaxBytes { get; set; } = DefaultMaxBytes;

        /// <summary>Starts fetching <paramref name="address"/>; a routine yields the request and resumes once it has settled.</summary>
        public PictureRequest Download(string address)
        {
            if (!Uri.TryCreate(address ?? "", UriKind.Absolute, out var uri))
                return PictureRequest.Refused(address, "not an address");
            int maxBytes = MaxBytes;
            var limit = TimeSpan.FromSeconds(TimeoutSeconds);
            if (uri.IsFile)
            {
                string path = InsideFileFolder(uri);
                if (path == null) return PictureRequest.Refused(address, "file addresses outside the game's picture folder are not read");
                return PictureRequest.Start(address, cancel => Task.Run(() => ReadFile(path, maxBytes), cancel), limit, Runtime.Current);
            }
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            {
                if (!AllowNetwork) return PictureRequest.Refused(address, "this run fetches nothing from the network");
                return PictureRequest.Start(address, cancel => Fetch(uri, maxBytes, cancel), limit);
            }
            return PictureRequest.Refused(address, "only file and web addresses are fetched");
        }

        private string InsideFileFolder(Uri uri)
        {
            if (string.IsNullOrEmpty(FileFolder)) return null;
            string path = Path.GetFullPath(uri.LocalPath);
            string folder = Path.GetFullPath(FileFolder).TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
            return path.StartsWith(folder, StringComparison.Ordinal) ? path : null;
        }

        private static byte[] ReadFile(string path, int maxBytes)
        {
            using var stream = File.OpenRead(path);
            return ReadLimited(stream, maxBytes, CancellationToken.None).GetAwaiter().GetResult();
        }

        private static async Task<byte[]> Fetch(Uri uri, int maxBytes, CancellationToken cancel)
        {
            using var response = await Web.Value.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) throw new IOException($"the server answered {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > maxBytes) throw new IOException($"larger than {maxBytes} bytes");
            using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            return await ReadLimited(stream, maxBytes, cancel).ConfigureAwait(false);
        }

        private static async Task<byte[]> ReadLimited(Stream stream, int maxBytes, CancellationToken cancel)
        {
            using var copy = new MemoryStream();
            var buffer = new byte[16 * 1024];
            int read;
            while ((read = await stream.ReadAsync(buffer, cancel).ConfigureAwait(false)) > 0)
            {
                if (copy.Length + read > maxBytes) throw new IOException($"larger than {maxBytes} bytes");
                copy.Write(buffer, 0, read);
            }
            return copy.ToArray();
        }
    }
}
