using System.Net.Mail;
using System.Text.RegularExpressions;
using AnimalDiner.Engine.Core;

namespace AnimalDiner.Game.services;

/// <summary>
/// The only way out of the game to a browser or mail client: an address is opened only if it is an absolute
/// https address with a host, or a mailto address of one plain mailbox.
/// </summary>
public static partial class SafeLink
{
    /// <summary>Who opens links; the windowed app puts the system browser here, everything else records.</summary>
    public static ILinkOpener Opener { get; set; } = new RecordingLinkOpener();

    /// <summary>App-market package names: letters, digits and underscores in at least two dot-separated parts.</summary>
    // ($ would also accept a trailing newline, hence the explicit check.)
    public static bool IsPackageName(string? name) => name != null && !name.EndsWith('\n') && PackagePattern().IsMatch(name);

    public static bool IsAllowed(Uri link)
    {
        if (!link.IsAbsoluteUri)
        {
            return false;
        }

        if (link.Scheme == Uri.UriSchemeHttps)
        {
            return !string.IsNullOrEmpty(link.Host) && string.IsNullOrEmpty(link.UserInfo);
        }

        if (link.Scheme == Uri.UriSchemeMailto)
        {
            var address = Uri.UnescapeDataString(link.AbsoluteUri["mailto:".Length..]);
            var query = address.IndexOf('?', StringComparison.Ordinal);
            if (query >= 0)
            {
                // Only a subject and a body may ride along: cc, bcc or a second "to" add mailboxes.
                if (!QueryHasOnlySubjectAndBody(address[(query + 1)..]))
                {
                    return false;
                }

                address = address[..query];
            }

            return MailAddress.TryCreate(address, out var mail) && mail.Address == address && !address.Contains(',', StringComparison.Ordinal);
        }

        return false;
    }

    /// <summary>Parses and checks an address; null (with a log line) when it may not be opened.</summary>
    public static Uri? Validate(string? address)
    {
        if (string.IsNullOrWhiteSpace(address) || address.Any(char.IsControl) || address.Trim() != address
            || !Uri.TryCreate(address, UriKind.Absolute, out var link) || !IsAllowed(link))
        {
            Log.Error("refused link: " + Log.Escape(address ?? "(none)"));
            return null;
        }

        return link;
    }

    /// <summary>The market page of a package: the configured https base followed by the checked package name.</summary>
    public static Uri? MarketPage(string marketBase, string? packageName)
    {
        if (!IsPackageName(packageName))
        {
            Log.Error("refused package name: " + Log.Escape(packageName ?? "(none)"));
            return null;
        }

        return Validate(marketBase + packageName);
    }

    /// <summary>Validates and opens; false when the address was refused.</summary>
    public static bool Open(string? address)
    {
        var link = Validate(address);
        if (link == null)
        {
            return false;
        }

        Opener.Open(link);
        return true;
    }

    public static bool Open(Uri? link)
    {
        if (link == null)
        {
            return false;
        }

        Opener.Open(link);
        return true;
    }

    private static bool QueryHasOnlySubjectAndBody(string query) =>
        query.Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => p.Split('=', 2)[0].ToLowerInvariant())
            .All(k => k is "subject" or "body");

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z0-9_]+)+$")]
    private static partial Regex PackagePattern();
}
