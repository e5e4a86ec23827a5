/*
 * Feeds malformed or unexpected outside values to links, downloads, settings and configs, and
 * checks both the result and what reaches the log. Each test starts from a fresh engine, then
 * calls one entry point directly and reads Log, the data folder or a request counter. The redirect
 * test works over real loopback HTTP, with Redirector sending the client either back to itself or
 * to a separate LoopbackServer.
 */
using System.Net;
using System.Text;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.framework;
using AnimalDiner.Game.save;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

/// <summary>Values from outside (links, servers, settings, configs) can neither forge a log line nor lead the game astray.</summary>
public class HostileInputTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before every one, theory rows
    /// included.
    /// </summary>
    public HostileInputTests() => EngineHarness.StartFresh();

    [Fact]
    public void A_refused_link_is_logged_on_one_line_with_its_control_characters_escaped()
    {
        // The address holds a newline, a carriage return and a bell character; written raw, the
        // text after the newline would look like a log entry of its own.
        Assert.False(SafeLink.Open("https://example.com/\nINFO forged line\r\u0007"));
        var line = Assert.Single(Log.Entries, e => e.Message.StartsWith("refused link", StringComparison.Ordinal)).Message;
        Assert.DoesNotContain('\n', line);
        Assert.DoesNotContain('\r', line);
        // The doubled backslashes stand for the two visible characters, backslash and n, not for a
        // real newline.
        Assert.Contains("\\nINFO forged line\\r\\u0007", line);
    }

    [Fact]
    public void The_online_switch_logs_a_body_by_its_length_and_a_short_escaped_start()
    {
        // The opening tag with its newline is 6 characters, so 5000 more give the 5006 reported
        // below, while the logged text stays under 140.
        var body = "<xml>\n" + new string('x', 5000);
        var logged = UI_ShowAd.BodyForLog(body);
        Assert.StartsWith("5006 chars: <xml>\\n", logged, StringComparison.Ordinal);
        Assert.True(logged.Length < 140, logged);
    }

    [Fact]
    public async Task A_redirect_is_followed_only_within_the_same_origin()
    {
        using var target = new LoopbackServer("<ok/>");
        // Its first answer sends the client to /final on its own port, where the same listener
        // replies with the text final.
        using var same = new Redirector(port => $"http://127.0.0.1:{port}/final");
        using var other = new Redirector(_ => target.Url);

        // The same server's own redirect is followed to its answer.
        Assert.Equal("final", await DelayDocumentFetcher.FetchAsync(same.Url, TimeSpan.FromSeconds(5)));

        // Another port is another origin: refused before any request reaches it.
        var ex = await Assert.ThrowsAsync<HttpRequestException>(() => DelayDocumentFetcher.FetchAsync(other.Url, TimeSpan.FromSeconds(5)));
        Assert.Contains("another origin", ex.Message);
        // The blocking fetch must refuse the redirect as well; the zero count after it covers both
        // forms.
        Assert.Throws<HttpRequestException>(() => DelayDocumentFetcher.Fetch(other.Url, 5000));
        Assert.Equal(0, target.Requests);
    }

    /// <summary>
    /// Each row pairs the settings text with a part of the expected log line. The first two are
    /// objects whose key holds the wrong kind of value; the last two are valid JSON without an
    /// object at the top.
    /// </summary>
    public static TheoryData<string, string> OddSettings => new()
    {
        { "{\"saveCipherKey\":12345}", "is Number, not a text" },
        { "{\"saveCipherKey\":null}", "is Null, not a text" },
        { "[]", "not an object" },
        { "null", "not an object" },
    };

    [Theory]
    [MemberData(nameof(OddSettings))]
    public void A_cipher_key_setting_of_the_wrong_kind_falls_back_with_a_log_line(string settings, string said)
    {
        File.WriteAllText(Path.Combine(DataFolder.Path, SaveCipherKey.SettingsFileName), settings);
        // The file is written after the engine start, so the key has to be read again before
        // Current can reflect it.
        SaveCipherKey.Reload();
        Assert.Equal(SaveCipherKey.DefaultKey, SaveCipherKey.Current);
        Assert.True(Log.Contains(said), settings);
    }

    [Fact]
    public void A_broken_config_logs_its_cause_beside_the_fixed_message()
    {
        // Callers see only the fixed message, so the missing file can be recognised from the log
        // line alone.
        var ex = Assert.Throws<InvalidDataException>(() => ConfigManagerByJson.AnalysisJson<SpreadUIData>("Config/Nowhere"));
        Assert.Equal("JSon解析出错！ConfigManagerByJson/AnalysisJson", ex.Message);
        Assert.True(Log.Contains("config Config/Nowhere could not be read: FileNotFoundException"));
    }

    [Fact]
    public void Only_the_last_twenty_run_logs_are_kept()
    {
        var dir = Path.Combine(DataFolder.Path, "logs");
        Directory.CreateDirectory(dir);
        for (var i = 0; i < 30; i++)
        {
            // The two-digit counter makes name order equal age order, from 000000 to 000029.
            File.WriteAllText(Path.Combine(dir, $"animal-diner-20200101-0000{i:00}.log"), "old run");
        }

        Log.OpenFile(DataFolder.Path);
        // Closes the new run's log before the folder is listed and lets go of the file.
        Log.CloseFile();
        var left = Directory.GetFiles(dir, "animal-diner-*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(Log.KeptRunLogs, left.Count);
        // Thirty old logs and the new one make 31; keeping twenty drops the eleven oldest, 00 to
        // 10, so 11 is the first left.
        Assert.Equal("animal-diner-20200101-000011.log", left[0]);
    }

    /// <summary>A loopback server answering every request with a 302 to the address it is given.</summary>
    private sealed class Redirector : IDisposable
    {
        private readonly HttpListener listener = new();

        /// <summary>
        /// HttpListener needs a definite port in its prefix, so a TcpListener on port 0 first lets
        /// the system pick a free one. The location function receives that port, which the caller
        /// can't know beforehand.
        /// </summary>
        public Redirector(Func<int, string> location)
        {
            var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            Port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
            listener.Start();
            _ = Task.Run(async () =>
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
                        // Stopping the listener makes the pending wait throw, and this ends the
                        // background loop quietly.
                        return;
                    }

                    // Only /final gets a real answer; any other path, including the one in Url, is
                    // redirected.
                    if (ctx.Request.Url!.AbsolutePath == "/final")
                    {
                        ctx.Response.StatusCode = 200;
                        await ctx.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("final"));
                    }
                    else
                    {
                        ctx.Response.StatusCode = 302;
                        ctx.Response.RedirectLocation = location(Port);
                    }

                    ctx.Response.Close();
                }
            });
        }

        public int Port { get; }

        public string Url => $"http://127.0.0.1:{Port}/config/delayforall.xml";

        public void Dispose()
        {
            listener.Stop();
            listener.Close();
        }
    }
}
