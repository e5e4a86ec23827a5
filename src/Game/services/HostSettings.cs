namespace AnimalDiner.Game.services;

/// <summary>
/// Addresses the desktop host opens. Each comes from an environment variable when set, else the build's value;
/// every one is validated again when used, so a bad setting opens nothing.
/// </summary>
public sealed record HostSettings
{
    /// <summary>App-market page base; the package name is appended.</summary>
    public string MarketBaseAddress { get; init; } = "https://play.google.com/store/apps/details?id=";

    /// <summary>This game's own package, for the rating buttons.</summary>
    public string PackageName { get; init; } = "com.animaldiner.cooking";

    public string PrivacyAddress { get; init; } = "https://animaldiner.example.com/privacy.html";

    public string ContactAddress { get; init; } = "mailto:support@animaldiner.example.com";

    public string WebsiteAddress { get; init; } = "https://animaldiner.example.com/";

    /// <summary>The online ad switch document (the ad gate's delayURL default).</summary>
    public string DelayDocumentAddress { get; init; } = "https://animaldiner.example.com/config/delayforall.xml";

    public static HostSettings Current { get; set; } = FromEnvironment();

    public static HostSettings FromEnvironment()
    {
        var d = new HostSettings();
        return d with
        {
            MarketBaseAddress = Env("ANIMAL_DINER_MARKET_URL") ?? d.MarketBaseAddress,
            PackageName = Env("ANIMAL_DINER_PACKAGE") ?? d.PackageName,
            PrivacyAddress = Env("ANIMAL_DINER_PRIVACY_URL") ?? d.PrivacyAddress,
            ContactAddress = Env("ANIMAL_DINER_CONTACT") ?? d.ContactAddress,
            WebsiteAddress = Env("ANIMAL_DINER_WEBSITE_URL") ?? d.WebsiteAddress,
            DelayDocumentAddress = Env("ANIMAL_DINER_DELAY_URL") ?? d.DelayDocumentAddress,
        };
    }

    private static string? Env(string name)
    {
        var v = Environment.GetEnvironmentVariable(name);
        return string.IsNullOrWhiteSpace(v) ? null : v;
    }
}
