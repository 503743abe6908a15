using System.Collections;
using Bombslide.Engine.Routines;
using Bombslide.Engine.Scenes;

public static partial class CoroutineTemplate
{
    /// <summary>Where the connection check sends its request unless told otherwise.</summary>
    public const string DefaultEchoServer = "https://www.example.com";

    /// <summary>True when a HEAD request to the echo server answers 200 within the time-out; every failure is false.</summary>
    public static CoroutineItem CheckInternetConnection(Behaviour host, Action<bool> callback, float timeout = 5f, string echoServer = DefaultEchoServer) =>
        new(host, CheckInternetConnection(callback, timeout, echoServer));

    /// <summary>
    /// The check as a bare routine. Its client is released however the routine ends: answered, stopped, or its
    /// host switched off or destroyed (which also cancels a request still on its way); a stopped check never calls back.
    /// </summary>
    public static IEnumerator CheckInternetConnection(Action<bool> callback, float timeout = 5f, string echoServer = DefaultEchoServer)
    {
        bool result;
        using (var request = new HeadRequest(echoServer, timeout))
        {
            yield return request;
            result = request.Succeeded;
        }

        callback(result);
    }

    /// <summary>One HEAD request, awaitable by a routine.</summary>
    private sealed class HeadRequest : IAwaitable, IDisposable
    {
        private readonly HttpClient _client;
        private readonly Task<bool> _task;

        public HeadRequest(string address, float timeout)
        {
            // HttpClient rejects a zero or negative time-out, so those become one millisecond.
            _client = new HttpClient { Timeout = TimeSpan.FromSeconds(Math.Max(0.001, timeout)) };
            _task = Send(address);
        }

        public bool IsDone => _task.IsCompleted;

        /// <summary>
        /// The completion test goes first because Result would block on a running task and throw on
        /// a failed one.
        /// </summary>
        public bool Succeeded => _task.IsCompletedSuccessfully && _task.Result;

        public void Dispose() => _client.Dispose();

        private async Task<bool> Send(string address)
        {
            try
            {
                using var message = new HttpRequestMessage(HttpMethod.Head, address);
                using var response = await _client.SendAsync(message).ConfigureAwait(false);
                // Redirects are followed by default, so this is the final status; 204 gives false.
                return (int)response.StatusCode == 200;
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
            {
                // A time-out arrives as TaskCanceledException, a relative address as
                // InvalidOperationException.
                return false;
            }
        }
    }
}
