namespace Quibbly.Platform;

/// <summary>
/// What a link the game opens becomes on its way to the system's opener, or why it never gets
/// there. A web link goes as its normalised absolute form, printable ASCII with every space and
/// line break escaped, so that what the opener is handed is one link and nothing else (no
/// "--new-window file:///etc/passwd" riding after a space). Mail and store links are written by
/// the game already escaped and go as they are, but only when they hold nothing to escape.
/// Anything else (a file, a program, a link that does not parse) is refused.
/// </summary>
public static class OpenableLink
{
    private static readonly string[] OtherSchemes = ["mailto", "market", "itms-apps"];

    /// <summary>The link to hand to the opener, or null and why it is refused.</summary>
    public static string? Normalise(string url, out string why)
    {
        why = "";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            why = "is not an absolute link";
            return null;
        }
        if (uri.Scheme is "http" or "https")
        {
            if (uri.Host.Length == 0)
            {
                why = "names no web site";
                return null;
            }
            string host;
            try { host = uri.IdnHost; }
            catch (Exception e) when (e is ArgumentException or UriFormatException)
            {
                why = "has a site name that cannot be written in ASCII";
                return null;
            }
            var port = uri.IsDefaultPort ? "" : ":" + uri.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var user = uri.UserInfo.Length > 0 ? uri.GetComponents(UriComponents.UserInfo, UriFormat.UriEscaped) + "@" : "";
            var rest = uri.GetComponents(UriComponents.PathAndQuery | UriComponents.Fragment, UriFormat.UriEscaped);
            var link = uri.Scheme + "://" + user + host + port + rest;
            if (!IsPlain(link))
            {
                why = "does not come out as a plain web link";
                return null;
            }
            return link;
        }
        if (OtherSchemes.Contains(uri.Scheme))
        {
            if (IsPlain(url)) return url;
            why = "holds spaces, line breaks or characters outside ASCII";
            return null;
        }
        why = $"is a {uri.Scheme} link, and only web, mail and store links are opened";
        return null;
    }

    /// <summary>Printable ASCII only: no space, no control character, nothing an opener could split or show otherwise.</summary>
    private static bool IsPlain(string link) => link.Length > 0 && link.All(c => c is > ' ' and < '\x7f');
}
