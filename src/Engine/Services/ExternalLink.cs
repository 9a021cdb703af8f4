namespace Pellworth.Engine;

/// <summary>Which links the game hands to the browser: absolute https addresses only.</summary>
public static class ExternalLink
{
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;
}
