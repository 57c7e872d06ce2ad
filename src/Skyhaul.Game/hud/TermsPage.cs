namespace Skyhaul.Game.Hud;

/// <summary>Where the settings panel's terms button leads: a fixed page of the developer's site, never built from input.</summary>
public static class TermsPage
{
    /// <summary>The developer's site (scheme and host).</summary>
    public const string BaseAddress = "https://skyhaul.example";

    public const string Path = "/terms-of-service/";

    public const string Address = BaseAddress + Path;
}
