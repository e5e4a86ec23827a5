/*
 * Gives tests a real HTTP endpoint whose body and status they choose, and a counter that shows
 * whether a request was made at all. The constructor picks a free port, starts listening and
 * leaves a background loop answering requests one after another. Disposing stops the listener,
 * which also ends that loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace AnimalDiner.Game.Tests.services;

/// <summary>A real HTTP server on 127.0.0.1 serving one fixed answer; it counts the requests it got.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<byte[]> body;
    private readonly int status;
    /// <summary>
    /// Raised on the background loop and read by the test thread, hence the Interlocked and
    /// Volatile access.
    /// </summary>
    private int requests;

    public LoopbackServer(string text, int status = 200)
        : this(() => Encoding.UTF8.GetBytes(text), status)
    {
    }

    /// <summary>
    /// The body function runs once per request, and the port must be known before the prefix is
    /// added and the listener started.
    /// </summary>
    public LoopbackServer(Func<byte[]> body, int status = 200)
    {
        this.body = body;
        this.status = status;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/config/delayforall.xml";

    public int Requests => Volatile.Read(ref requests);

    /// <summary>An address on which nothing listens.</summary>
    public static string UnreachableUrl() => $"http://127.0.0.1:{FreePort()}/config/delayforall.xml";

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }

    /// <summary>
    /// Binding to port 0 makes the system choose an unused port; the probe is stopped so that the
    /// port can be bound again.
    /// </summary>
    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // Counted before the answer is built, so a request whose client hangs up early still
            // counts.
            Interlocked.Increment(ref requests);
            try
            {
                var bytes = body();
                ctx.Response.StatusCode = status;
                ctx.Response.ContentType = "text/xml; charset=utf-8";
                // Chunked sending announces no length, so a client learns the size only by
                // reading.
                ctx.Response.SendChunked = true;
                await ctx.Response.OutputStream.WriteAsync(bytes);
                ctx.Response.Close();
            }
            catch (Exception ex) when (ex is HttpListenerException or IOException or ObjectDisposedException)
            {
                // the client gave up reading (an over-long body); nothing to do
            }
        }
    }
}
