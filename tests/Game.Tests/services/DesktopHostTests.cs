using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Headless;
using AnimalDiner.Engine.Platform;
using AnimalDiner.Game.services;

namespace AnimalDiner.Game.Tests.services;

public class DesktopHostTests
{
    private readonly HeadlessHost engine;
    private readonly RecordingLinkOpener opener = new();
    private readonly DesktopHost host;

    public DesktopHostTests()
    {
        engine = EngineHarness.StartFresh();
        SafeLink.Opener = opener;
        host = new DesktopHost { Settings = new HostSettings() };
        HostActivity.Current = host;
        // VideoMode is static and the rewarded video theory changes it, so it is put back to Ok
        // before each test; otherwise the early-close test could run under another test's outcome.
        DesktopHost.VideoMode = HostVideoMode.Ok;
    }

    /// <summary>
    /// A valid name has at least two dot-separated parts: a.b passes and com alone does not. The
    /// case with a trailing newline matters because a regex ending in $ would still match just
    /// before that newline.
    /// </summary>
    [Theory]
    [InlineData("com.animaldiner.cooking", true)]
    [InlineData("a.b", true)]
    [InlineData("A_1.b_2.c3", true)]
    [InlineData("com", false)]
    [InlineData("1com.a", false)]
    [InlineData("com..a", false)]
    [InlineData("com.a\n", false)]
    [InlineData("com.a&x=1", false)]
    [InlineData("com.a --new-window", false)]
    [InlineData("", false)]
    public void Package_names_must_match_the_market_pattern(string name, bool ok) =>
        Assert.Equal(ok, SafeLink.IsPackageName(name));

    /// <summary>
    /// Besides the scheme, the address itself is judged: user info in an https link, a second mail
    /// recipient and leading characters are refused. For mailto, subject and body may be given, but
    /// to, cc and bcc may not, even when cc and bcc are empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page", true)]
    [InlineData("mailto:someone@example.com", true)]
    [InlineData("http://example.com/", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://user:pw@example.com/", false)]
    [InlineData("mailto:a@example.com,b@example.com", false)]
    [InlineData("mailto:a@example.com?cc=&bcc=", false)]
    [InlineData("mailto:a@example.com?bcc=b@example.com", false)]
    [InlineData("mailto:a@example.com?to=b@example.com", false)]
    [InlineData("mailto:a@example.com?subject=Hi&body=Thanks", true)]
    [InlineData(" https://example.com/", false)]
    [InlineData("-https://example.com/", false)]
    [InlineData("/relative/path", false)]
    public void Only_https_and_plain_mailto_links_are_accepted(string address, bool ok) =>
        Assert.Equal(ok, SafeLink.Validate(address) != null);

    [Fact]
    public void Market_calls_open_the_configured_store_page_and_refuse_bad_packages()
    {
        host.Call("RateUs", "com.animaldiner.sushi");
        host.Call("RateUs", "com.x; rm -rf ~");
        host.Call("RateMe");
        // With a plain http store base even a valid package name opens nothing, so this call adds
        // no third link below.
        host.Settings = host.Settings with { MarketBaseAddress = "http://insecure.example.com/?id=" };
        host.Call("RateUs", "com.animaldiner.sushi");

        // Of the four calls only the first RateUs and RateMe open a page; RateMe names no package
        // and gets the one ending in cooking.
        Assert.Equal(
            new[] { "https://play.google.com/store/apps/details?id=com.animaldiner.sushi", "https://play.google.com/store/apps/details?id=com.animaldiner.cooking" },
            opener.Opened.Select(u => u.AbsoluteUri));
        // Refused calls are recorded too: three RateUs and one RateMe make 4.
        Assert.Equal(4, host.CountOf("RateUs") + host.CountOf("RateMe"));
        Assert.True(Log.Contains("refused package name: com.x; rm -rf ~"));
    }

    [Fact]
    public void Privacy_mail_and_every_call_are_recorded_in_order()
    {
        host.Call("GoToProtocol");
        host.Call("SendEmail");
        host.Call("PageBegin", "Chinese1_Pill");
        Assert.Equal(new[] { Uri.UriSchemeHttps, Uri.UriSchemeMailto }, opener.Opened.Select(u => u.Scheme));
        Assert.Equal(new HostCall("PageBegin", "Chinese1_Pill"), host.Calls[^1]);
        Assert.Equal(3, host.Calls.Count);
    }

    [Fact]
    public void Sponsor_card_closes_after_three_real_seconds_even_when_paused()
    {
        // Scaled time stands still at 0, so the card can only close if it counts real seconds: it
        // is still up after 2.5 and gone after 3.1.
        Time.TimeScale = 0f;
        host.Call("ShowMyNativeAd");
        engine.Frames(2);
        Assert.NotNull(SponsorCard.Current);
        engine.RunRealSeconds(2.5f);
        Assert.NotNull(SponsorCard.Current);
        engine.RunRealSeconds(0.6f);
        Assert.Null(SponsorCard.Current);
    }

    [Fact]
    public void Sponsor_card_closes_on_a_click_and_on_hide_all_ads()
    {
        host.Call("ShowMyNativeAd");
        engine.Frames(2);
        engine.Tap(new System.Numerics.Vector2(10, 10));
        engine.Frame();
        Assert.Null(SponsorCard.Current);

        // A second card is needed because the click has already closed the first; this one must go
        // through HideAllAds instead.
        host.Call("ShowMyNativeAd");
        engine.Frames(2);
        host.Call("HideAllAds");
        engine.Frame();
        Assert.Null(SponsorCard.Current);
    }

    [Theory]
    [InlineData(HostVideoMode.Ok, "AfterVideoBasketBall")]
    [InlineData(HostVideoMode.Fail, "FailVideoBasketBall")]
    [InlineData(HostVideoMode.LoadFail, "ShowLoadFail")]
    public void Rewarded_video_answers_with_the_chosen_outcome_after_its_card(HostVideoMode mode, string callback)
    {
        DesktopHost.VideoMode = mode;
        // The host finds its receiver by object name, so the probe has to sit on an object called
        // CallbackObjectName before the video is requested.
        var receiver = new SceneObject(DesktopHost.CallbackObjectName).AddComponent<CallbackProbe>();
        host.Call("ShowVideoAD");
        engine.RunRealSeconds(0.2f);
        Assert.Empty(receiver.Received);
        // Runs past the full length of the card, with 0.2 s to spare, so that the answer has been
        // delivered when it is checked.
        engine.RunRealSeconds(VideoCard.VideoSeconds + 0.2f);
        Assert.Equal(callback, receiver.Received.First());
        // The chosen callback must come first and exactly once; other callbacks may follow it, so
        // the whole list is not compared.
        Assert.Single(receiver.Received, callback);
        Assert.Null(VideoCard.Current);
    }

    [Fact]
    public void Closing_the_video_card_early_gives_no_reward()
    {
        var receiver = new SceneObject(DesktopHost.CallbackObjectName).AddComponent<CallbackProbe>();
        host.Call("ShowVideoAD");
        engine.RunRealSeconds(1f);
        VideoCard.Current!.Skip();
        // Waits a full video length after the skip, so a reward still pending from the card would
        // show up in the list.
        engine.RunRealSeconds(VideoCard.VideoSeconds);
        Assert.Equal(new[] { "FailVideoBasketBall", "CloseWatchVideo" }, receiver.Received);
    }

    [Fact]
    public void ExitGame_saves_preferences_and_asks_the_window_to_quit()
    {
        var quit = false;
        // Replaces the quit action with a flag, so the test process keeps running; the finally
        // block clears this static hook even when an assertion fails.
        DesktopHost.QuitApp = () => quit = true;
        try
        {
            Prefs.SetString("FirstOpenMore", "NO");
            host.Call("ExitGame");
            Assert.True(quit);
            // Reads the file instead of Prefs, because only the file proves that the value was
            // written out before quitting.
            Assert.Contains("FirstOpenMore", File.ReadAllText(Prefs.FilePath));
        }
        finally
        {
            DesktopHost.QuitApp = null;
        }
    }

    [Theory]
    [InlineData(null, HostVideoMode.Ok)]
    [InlineData("fail", HostVideoMode.Fail)]
    [InlineData("loadfail", HostVideoMode.LoadFail)]
    public void Video_mode_comes_from_the_command_line_value(string? value, HostVideoMode mode) =>
        Assert.Equal(mode, DesktopHost.ParseVideoMode(value));

    /// <summary>
    /// Records the name of each callback in order of arrival. The method names are the contract
    /// here: they must match the names the host sends.
    /// </summary>
    private sealed class CallbackProbe : Component
    {
        public List<string> Received { get; } = new();

        public void AfterVideoBasketBall() => Received.Add("AfterVideoBasketBall");

        public void FailVideoBasketBall() => Received.Add("FailVideoBasketBall");

        public void ShowLoadFail() => Received.Add("ShowLoadFail");

        public void CloseWatchVideo() => Received.Add("CloseWatchVideo");
    }
}
