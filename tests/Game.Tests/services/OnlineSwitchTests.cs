/*
 * Checks the online switch that decides whether UI_ShowAd may show interstitials and the small
 * game entry. The constructor builds the gate with a matching app, store and a future date; each
 * test then points delayURL at a LoopbackServer or a bad address and lets RunCheck step frames
 * until the check ends. Results are read from the gate's flags, the log and the server's request
 * count. Failed or empty downloads turn interstitials off, whereas refused documents and
 * unreadable dates leave the flags as they were.
 */
using System.Diagnostics;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class OnlineSwitchTests
{
    /// <summary>
    /// The check asks the server only while the date lies ahead, so tests of the download need one
    /// far in the future.
    /// </summary>
    private const string Future = "2099-12-31 23:59:59";

    private readonly HeadlessHost engine;
    private readonly UI_ShowAd gate;
    private readonly SceneObject miniGame;

    public OnlineSwitchTests()
    {
        engine = EngineHarness.StartFresh();
        HostActivity.Current = new DesktopHost { Settings = new HostSettings() };
        miniGame = new SceneObject("MiniGameEntry");
        gate = new SceneObject("UI_ShowAd").AddComponent<UI_ShowAd>();
        gate.miniGame = miniGame;
        gate.appName = "AnimalDiner";
        gate.platformName = "vivo";
        gate.strDateTime = Future;
    }

    /// <summary>
    /// Writes one app element per entry, even when two entries name the same app. Values go in
    /// unescaped, so they must not contain XML markup characters.
    /// </summary>
    private static string Doc(params (string App, string Store, string Text)[] entries) =>
        "<?xml version=\"1.0\" encoding=\"utf-8\"?><apps>" + string.Concat(entries.Select(e =>
            $"<app><name>{e.App}</name><platforms><platform name=\"{e.Store}\">{e.Text}</platform></platforms></app>")) + "</apps>";

    /// <summary>Runs frames (in real time, the download is real) until the check has finished.</summary>
    private void RunCheck()
    {
        // The check starts with the component's first frame, so OnlineCheck is read only after it.
        engine.Frame();
        var check = gate.OnlineCheck!;
        var watch = Stopwatch.StartNew();
        while (check.IsRunning && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            // The short sleep gives the download real time between frames; the 20 s limit turns a
            // hung check into a failed test instead of an endless loop.
            Thread.Sleep(2);
            engine.Frame();
        }

        Assert.False(check.IsRunning, "online check did not finish");
    }

    [Theory]
    [InlineData("HIDE", false)]
    [InlineData("HiDe", false)]
    [InlineData("show", true)]
    public void A_matching_entry_decides_by_its_text_in_any_case(string text, bool allowed)
    {
        // The document says animaldiner while the gate is called AnimalDiner, so these rows also
        // show that the name is lower-cased before comparing.
        using var server = new LoopbackServer(Doc(("animaldiner", "vivo", text)));
        gate.delayURL = server.Url;
        RunCheck();
        Assert.Equal(1, server.Requests);
        Assert.Equal(allowed, gate.isShowInterstitial);
        Assert.True(Log.Contains("读取到平台:vivo  showORhide 显示:" + text));
        Assert.True(Log.Contains("逻辑判断结果+isShowInterstitial:" + (allowed ? "True" : "False")));
    }

    [Fact]
    public void Entries_for_another_store_or_another_app_change_nothing()
    {
        using var server = new LoopbackServer(Doc(("animaldiner", "huawei", "hide"), ("othergame", "vivo", "hide")));
        gate.delayURL = server.Url;
        RunCheck();
        Assert.True(gate.isShowInterstitial);
        // An entry is logged only when both app and store match, so the missing line shows that
        // neither entry was taken.
        Assert.False(Log.Contains("读取到平台"));
    }

    [Fact]
    public void The_last_matching_entry_decides_but_an_allowing_one_keeps_the_small_game_entry()
    {
        gate.platformName = "huawei";
        // Both entries match. The later hide settles the interstitial flag, while the earlier show
        // is enough to keep the small game entry.
        using var server = new LoopbackServer(Doc(("animaldiner", "huawei", "show"), ("animaldiner", "huawei", "hide")));
        gate.delayURL = server.Url;
        RunCheck();
        Assert.False(gate.isShowInterstitial);
        Assert.True(gate.isShowMiniGame);
        Assert.True(miniGame.ActiveSelf);
    }

    [Fact]
    public void Date_in_the_past_makes_no_request_and_a_huawei_build_hides_the_small_game_entry()
    {
        using var server = new LoopbackServer(Doc(("animaldiner", "huawei", "hide")));
        gate.delayURL = server.Url;
        gate.platformName = "huawei";
        gate.strDateTime = "2020-01-01 00:00:00";
        RunCheck();
        // Leaves a stray request time to arrive before the count is checked.
        Thread.Sleep(50);
        Assert.Equal(0, server.Requests);
        Assert.True(Log.Contains("时间戳已经过期"));
        // The server would have answered hide, so a flag that is still true confirms its document
        // was not used.
        Assert.True(gate.isShowInterstitial);
        Assert.False(gate.isShowMiniGame);
        Assert.False(miniGame.ActiveSelf);
    }

    [Fact]
    public void The_default_date_is_in_the_past_so_a_normal_run_asks_nobody()
    {
        Assert.True(DateTime.Parse(new UI_ShowAd().strDateTime, System.Globalization.CultureInfo.InvariantCulture) < DateTime.Now);
    }

    [Fact]
    public void Unreachable_server_withholds_ads_for_the_run()
    {
        // Nothing listens on this port, so the connection itself fails and the error branch
        // switches interstitials off.
        gate.delayURL = LoopbackServer.UnreachableUrl();
        RunCheck();
        Assert.False(gate.isShowInterstitial);
        Assert.True(Log.Contains("获取XML错误+isShowInterstitial = false+详情："));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    public void An_http_error_withholds_ads(int status)
    {
        // The body is well-formed XML, so the status alone must cause the failure.
        using var server = new LoopbackServer("<apps/>", status);
        gate.delayURL = server.Url;
        RunCheck();
        Assert.False(gate.isShowInterstitial);
        Assert.True(Log.Contains("获取XML错误+isShowInterstitial = false+详情："));
    }

    [Fact]
    public void An_empty_body_withholds_ads()
    {
        // The status is 200, so this goes through the separate empty-text branch with its own log
        // line, not the download error.
        using var server = new LoopbackServer(string.Empty);
        gate.delayURL = server.Url;
        RunCheck();
        Assert.False(gate.isShowInterstitial);
        Assert.True(Log.Contains("获取到的xml为空：isShowInterstitial：False"));
    }

    /// <summary>
    /// The rows cover an internal entity that would expand to hide, an external document type and
    /// an undeclared entity. Each stops the reading before a verdict, so the flag stays true and no
    /// result line is logged.
    /// </summary>
    [Theory]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE apps [<!ENTITY x \"hide\">]><apps><app><name>animaldiner</name><p><platform name=\"vivo\">&x;</platform></p></app></apps>")]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE apps SYSTEM \"http://127.0.0.1:1/evil.dtd\"><apps/>")]
    [InlineData("<apps><app><name>animaldiner</name><p><platform name=\"vivo\">&x;</platform></p></app></apps>")]
    public void A_document_type_or_entity_is_refused_and_logged_leaving_the_flags(string body)
    {
        using var server = new LoopbackServer(body);
        gate.delayURL = server.Url;
        RunCheck();
        Assert.True(gate.isShowInterstitial);
        Assert.True(Log.Contains("在线广告开关读取失败"));
        Assert.False(Log.Contains("逻辑判断结果"));
    }

    [Fact]
    public void An_over_long_body_is_refused()
    {
        // The body is 4096 bytes over the limit. LoopbackServer sends it chunked without a stated
        // length, so the excess shows only while reading.
        var big = new byte[DelayDocumentFetcher.MaxBodyBytes + 4096];
        Array.Fill(big, (byte)' ');
        using var server = new LoopbackServer(() => big);
        gate.delayURL = server.Url;
        RunCheck();
        Assert.False(gate.isShowInterstitial);
        Assert.True(Log.Contains("exceeds"));
    }

    /// <summary>
    /// A refused address counts as a failed download: the flag turns false, as with an unreachable
    /// server. The last row has no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/delayforall.xml")]
    [InlineData("delayforall.xml")]
    public void Only_http_and_https_addresses_are_fetched(string url)
    {
        gate.delayURL = url;
        RunCheck();
        Assert.False(gate.isShowInterstitial);
        Assert.True(Log.Contains("only http and https addresses are fetched"));
    }

    [Fact]
    public void A_platform_whose_app_has_no_name_ends_the_check_with_the_flags_kept()
    {
        // The store matches and says hide, but without a name the app can't be compared, so the
        // hide is not applied.
        using var server = new LoopbackServer("<apps><app><title>x</title><p><platform name=\"vivo\">hide</platform></p></app></apps>");
        gate.delayURL = server.Url;
        RunCheck();
        Assert.True(gate.isShowInterstitial);
        Assert.True(Log.Contains("has no name child"));
    }

    [Fact]
    public void An_unreadable_date_ends_the_check_without_a_request()
    {
        using var server = new LoopbackServer(Doc(("animaldiner", "vivo", "hide")));
        gate.delayURL = server.Url;
        // The date is read before any download, so text that can't be parsed ends the check with
        // no request and the flags unchanged.
        gate.strDateTime = "not a date";
        RunCheck();
        Assert.Equal(0, server.Requests);
        Assert.True(gate.isShowInterstitial);
        Assert.True(Log.Contains("在线广告开关日期无法解析"));
    }

    [Fact]
    public void Older_layouts_read_the_plaform_child()
    {
        // Here the store entry is a plaform element directly under app. The two apps differ only
        // in the letter case of their names and in their answers, so the final flag tells which
        // one was matched.
        const string old = "<apps><app><name>animaldiner</name><plaform name=\"vivo\">Hide</plaform></app>" +
            "<app><name>AnimalDiner</name><plaform name=\"vivo\">show</plaform></app></apps>";
        using var server = new LoopbackServer(old);
        gate.delayURL = server.Url;

        // The newer-form check first runs on the first frame; this document has no platform elements.
        RunCheck();
        Assert.True(gate.isShowInterstitial);

        // Lower-cased name: only the first app matches and says hide.
        var second = gate.StartSequence(gate.InitDelayOnlien2());
        var watch = Stopwatch.StartNew();
        while (second.IsRunning && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(2);
            engine.Frame();
        }

        Assert.False(gate.isShowInterstitial);
        Assert.True(Log.Contains("平台数量:1"));
        Assert.True(Log.Contains("读取到xml+p.plaform 平台:vivo  showORhide 显示:Hide"));

        // The blocking form compares the name unchanged: only the second app matches and allows.
        gate.InitDelayOnline();
        Assert.True(gate.isShowInterstitial);
        Assert.True(Log.Contains("p.plaform 平台:vivo  showORhide 显示:show"));
        Assert.True(Log.Contains("isShowInterstitial:True"));
    }

    [Fact]
    public void Blocking_form_with_a_past_date_restores_ads_without_asking()
    {
        gate.strDateTime = "2001-01-01 00:00:00";
        // Starts from false, so that the true below can only come from the call.
        gate.isShowInterstitial = false;
        gate.InitDelayOnline();
        Assert.True(gate.isShowInterstitial);
        Assert.True(Log.Contains("isShowInterstitial:时间过了，直接默认设置False"));
    }
}
