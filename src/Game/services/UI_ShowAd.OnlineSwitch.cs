/*
 * Decides whether interstitials may be shown by downloading an XML document and looking up this
 * app and store in it. The gate's first frame starts InitDelayOnlien3, which checks the date,
 * waits for the download and applies the matching entries; InitDelayOnlien2 and InitDelayOnline
 * read another layout through OldLayoutApps. The outcome is left in fields shared with the rest of
 * the class: ShowNativeInterval reads isShowInterstitial at each request, so an answer affects
 * only requests made after it arrives.
 */
using System.Collections;
using System.Globalization;
using System.Xml;
using AnimalDiner.Engine.Core;
using AnimalDiner.Engine.Timing;

namespace AnimalDiner.Game.services;

/// <summary>The online ad switch: until <c>strDateTime</c> a published document may withhold ads and the small-game entry.</summary>
public sealed partial class UI_ShowAd
{
    /// <summary>
    /// As the time span given to FetchAsync this is 25 minutes.
    /// </summary>
    private const int DownloadSeconds = 1500;

    /// <summary>Blocking GET of a document (only the oldest form of the check uses it).</summary>
    /// <summary>A response body as the log shows it: its length and a short escaped start, never the whole text.</summary>
    public static string BodyForLog(string? body) =>
        body == null ? "(none)" : $"{body.Length} chars: {Log.Escape(body, 80)}";

    public static string GetHttpResponse(string url, int Timeout) => DelayDocumentFetcher.Fetch(url, Timeout);

    /// <summary>The check the gate starts on its first frame.</summary>
    public IEnumerator InitDelayOnlien3()
    {
        // Runs before the date check, so on this store an expired date still leaves the mini-game
        // entry hidden; below, only a matching entry that does not say "hide" brings it back.
        if (platformName == "huawei")
        {
            isShowMiniGame = false;
            miniGame?.SetActive(false);
        }

        if (!StillConsulted("时间戳已经过期"))
        {
            yield break;
        }

        var download = StartDownload();
        // The wait ends on success, failure or cancellation alike; TakeBody tells them apart.
        yield return Wait.Until(() => download.IsCompleted);
        if (!TakeBody(download, out var body))
        {
            yield break;
        }

        try
        {
            var doc = DelayDocument.Parse(body);
            // Matching entries are applied in document order, so the last one decides
            // isShowInterstitial: "hide" followed by "show" ends as true. With no match the flags
            // keep their values.
            foreach (XmlElement platform in doc.GetElementsByTagName("platform"))
            {
                var app = platform.ParentNode?.ParentNode;
                // A substring test in which only the wanted name is lowercased here, so capitals
                // in the document's name prevent a match.
                if (!DelayDocument.NameOf(app).InnerXml.Contains(appName.ToLowerInvariant(), StringComparison.Ordinal))
                {
                    continue;
                }

                var store = DelayDocument.StoreOf(platform);
                if (store != platformName)
                {
                    continue;
                }

                var text = platform.InnerText;
                Log.Info("读取到平台:" + Log.Escape(store) + "  showORhide 显示:" + Log.Escape(text));
                // Letter case is ignored but spaces are not trimmed; any text other than "hide",
                // even none, allows ads.
                if (text.ToLowerInvariant() == "hide")
                {
                    isShowInterstitial = false;
                }
                else
                {
                    isShowInterstitial = true;
                    isShowMiniGame = true;
                    miniGame?.SetActive(true);
                }
            }
        }
        catch (Exception ex) when (ex is XmlException or InvalidDataException)
        {
            // Entries handled before the error keep their effect. Unlike a failed download, a
            // broken document does not itself turn interstitials off.
            Log.Error("在线广告开关读取失败：" + Log.Escape(ex.Message));
            yield break;
        }

        Log.Info("逻辑判断结果+isShowInterstitial:" + isShowInterstitial);
    }

    /// <summary>The check for the older document layout (app elements holding a "plaform" child).</summary>
    public IEnumerator InitDelayOnlien2()
    {
        if (!StillConsulted("时间戳已经过期"))
        {
            yield break;
        }

        var download = StartDownload();
        yield return Wait.Until(() => download.IsCompleted);
        if (!TakeBody(download, out var body))
        {
            yield break;
        }

        try
        {
            // The whole list is collected before any entry is applied, so a broken document
            // changes no flag.
            var apps = OldLayoutApps(DelayDocument.Parse(body), appName.ToLowerInvariant());
            Log.Info("平台数量:" + apps.Count);
            foreach (var (store, text) in apps)
            {
                Log.Info("读取到xml+p.plaform 平台:" + Log.Escape(store) + "  showORhide 显示:" + Log.Escape(text));
                if (store == platformName)
                {
                    isShowInterstitial = text.ToLowerInvariant() != "hide";
                }
            }
        }
        catch (Exception ex) when (ex is XmlException or InvalidDataException)
        {
            Log.Error("在线广告开关读取失败：" + Log.Escape(ex.Message));
            yield break;
        }

        Log.Info("逻辑判断结果+isShowInterstitial:" + isShowInterstitial);
    }

    /// <summary>The oldest form: it blocks the caller for the whole download.</summary>
    public void InitDelayOnline()
    {
        try
        {
            // An expired date switches interstitials on here, while the two sequences leave the
            // flag as it was.
            if (ParseDate() <= LocalNow())
            {
                Log.Info("isShowInterstitial:时间过了，直接默认设置" + isShowInterstitial);
                isShowInterstitial = true;
                return;
            }

            var body = GetHttpResponse(delayURL, DownloadSeconds);
            Log.Info("xml数据：" + BodyForLog(body));
            if (string.IsNullOrEmpty(body))
            {
                isShowInterstitial = false;
                Log.Info("网络出错不能：isShowInterstitial" + isShowInterstitial);
                return;
            }

            foreach (var (store, text) in OldLayoutApps(DelayDocument.Parse(body), appName))
            {
                Log.Info("p.plaform 平台:" + Log.Escape(store) + "  showORhide 显示:" + Log.Escape(text));
                if (store == platformName)
                {
                    isShowInterstitial = text.ToLowerInvariant() != "hide";
                }
            }

            Log.Info("isShowInterstitial:" + isShowInterstitial);
        }
        catch (Exception ex)
        {
            // Every failure, an unreadable date included, ends with interstitials off instead of
            // reaching the caller.
            Log.Error(Log.Escape(ex.Message) + " 详情：" + ex.StackTrace);
            isShowInterstitial = false;
        }
    }

    private static List<(string Store, string Text)> OldLayoutApps(XmlDocument doc, string wanted)
    {
        var found = new List<(string, string)>();
        foreach (XmlElement app in doc.GetElementsByTagName("app"))
        {
            // Case counts: InitDelayOnlien2 passes the name in lower case, InitDelayOnline passes
            // appName unchanged.
            if (!DelayDocument.NameOf(app).InnerXml.Contains(wanted, StringComparison.Ordinal))
            {
                continue;
            }

            // One matching app without this child fails the whole read, and the entries found so
            // far are lost with it; apps that do not match are not checked.
            if (app.SelectSingleNode("plaform") is not XmlElement plaform)
            {
                throw new InvalidDataException($"app element has no plaform child");
            }

            found.Add((DelayDocument.StoreOf(plaform), plaform.InnerText));
        }

        return found;
    }

    /// <summary>
    /// The text is taken as local time so that it can be compared with LocalNow.
    /// </summary>
    private DateTime ParseDate() =>
        DateTime.Parse(strDateTime, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal | DateTimeStyles.AllowWhiteSpaces);

    /// <summary>False (with the given log line) once the date has passed, or when it cannot be read.</summary>
    private bool StillConsulted(string expiredLine)
    {
        DateTime until;
        try
        {
            until = ParseDate();
        }
        catch (FormatException ex)
        {
            Log.Error("在线广告开关日期无法解析：" + Log.Escape(strDateTime) + " " + Log.Escape(ex.Message));
            return false;
        }

        // The exact moment already counts as expired. A false result starts no download and leaves
        // isShowInterstitial alone.
        if (until <= LocalNow())
        {
            Log.Info(expiredLine);
            return false;
        }

        return true;
    }

    private Task<string> StartDownload()
    {
        try
        {
            return DelayDocumentFetcher.FetchAsync(delayURL, TimeSpan.FromSeconds(DownloadSeconds));
        }
        catch (ArgumentException ex)
        {
            // An address rejected at once becomes a failed task, so TakeBody treats it like a
            // network error instead of the exception breaking the sequence.
            return Task.FromException<string>(ex);
        }
    }

    /// <summary>The downloaded body, or false after the error or empty-body handling.</summary>
    private bool TakeBody(Task<string> download, out string body)
    {
        body = string.Empty;
        // Has to come before Result, which would throw for a failed or cancelled task.
        if (download.IsFaulted || download.IsCanceled)
        {
            // A failed task wraps its real error, so the inner one gives the useful message; a
            // cancelled task has no Exception, hence the substitute.
            var error = download.Exception?.InnerException ?? download.Exception ?? (Exception)new TaskCanceledException();
            isShowInterstitial = false;
            Log.Error("获取XML错误+isShowInterstitial = false+详情：" + Log.Escape(error.Message));
            return false;
        }

        body = download.Result;
        Log.Info(BodyForLog(body));
        if (string.IsNullOrEmpty(body))
        {
            isShowInterstitial = false;
            Log.Info("获取到的xml为空：isShowInterstitial：" + isShowInterstitial);
            return false;
        }

        return true;
    }
}
