namespace Skyhaul.Desktop;

/// <summary>Which opener starts the browser.</summary>
public enum BrowserPlatform
{
    Unix,
    MacOS,
    Windows,
}
