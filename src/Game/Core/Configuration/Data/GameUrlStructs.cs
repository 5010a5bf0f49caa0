namespace Dayfarer.Game.Core.Configuration.Data;

/// <summary>
/// The game's public links. Only the privacy policy is ever opened, and only when configuration holds
/// an absolute https address for it.
/// </summary>
public sealed class GameUrlStructs
{
    public string SocialMedia { get; set; } = "";
    public string PrivacyPolicy { get; set; } = "";
    public string AppStoreDeveloper { get; set; } = "";
    public string PlayStoreDeveloper { get; set; } = "";

    public bool TryGetPrivacyPolicy(out Uri uri) => TryHttps(PrivacyPolicy, out uri);

    /// <summary>True for an absolute https address with a host and no user information.</summary>
    public static bool TryHttps(string? text, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host) || parsed.UserInfo.Length > 0) return false;
        uri = parsed;
        return true;
    }
}
