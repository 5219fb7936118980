using System.Text;
using Quibbly.Shell;

namespace Quibbly.Monetisation.Rating;

/// <summary>The feedback mail: a mailto link to the support address with the subject and the question filled in.</summary>
public static class SendMailClass
{
    public const string Subject = "Feedback about Quibbly";
    public const string Body = "Tell us the problems that you are facing?";

    /// <summary>
    /// Opens the player's mail program on a feedback mail, and says whether it did; with no usable
    /// support address it says why in the log and opens nothing.
    /// </summary>
    public static bool SendEmail()
    {
        if (MailLink(GameSettings.Default?.SupportMail, out var problem) is { } link)
        {
            Application.OpenURL(link);
            return true;
        }
        Log.Error($"The feedback mail cannot be written: {problem}");
        return false;
    }

    /// <summary>The longest mail address there is (a path of 256 octets less its angle brackets).</summary>
    public const int MaxAddressLength = 254;
    private const int MaxLocalPartLength = 64;
    private const int MaxDomainLabelLength = 63;

    /// <summary>
    /// "mailto:" + address + "?subject=" + subject + "&amp;body=" + body, every part escaped; null
    /// when the address is missing or not a plain one (see <see cref="IsPlainAddress"/>).
    /// </summary>
    public static string? MailLink(string? address, out string problem)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            problem = "the settings name no support address";
            return null;
        }
        if (!IsPlainAddress(address))
        {
            var shown = address.Length > MaxAddressLength ? $"{address.Length} characters long" : $"'{Printable(address)}'";
            problem = $"the support address {shown} is not a plain mail address";
            return null;
        }
        problem = "";
        var at = address.IndexOf('@');
        return "mailto:" + MyEscapeURL(address[..at]) + "@" + MyEscapeURL(address[(at + 1)..]) + "?subject=" + MyEscapeURL(Subject) + "&body=" + MyEscapeURL(Body);
    }

    /// <summary>
    /// A plain address: at most 254 characters, a name of ASCII letters, digits, '.', '_', '+' and
    /// '-', then '@' and a domain of two or more labels of letters, digits and inner '-'. The address
    /// reaches the player's mail program through the system (on Windows through its shell), so
    /// nothing else gets in: no quotes, '$(' or backticks, no '?', '&amp;' or '#' that would add
    /// fields or recipients to the mail, no space, and no character outside ASCII (which covers the
    /// look-alike letters and the invisible ones that turn text around or hide in it).
    /// </summary>
    public static bool IsPlainAddress(string address)
    {
        if (address.Length > MaxAddressLength) return false;
        var at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@')) return false;
        var local = address[..at];
        var domain = address[(at + 1)..];
        if (local.Length > MaxLocalPartLength || !local.All(c => IsAsciiLetterOrDigit(c) || c is '.' or '_' or '+' or '-')) return false;
        if (local[0] == '.' || local[^1] == '.' || local.Contains("..", StringComparison.Ordinal)) return false;
        var labels = domain.Split('.');
        return labels.Length >= 2 && labels.All(l =>
            l.Length is > 0 and <= MaxDomainLabelLength && l[0] != '-' && l[^1] != '-' && l.All(c => IsAsciiLetterOrDigit(c) || c == '-'));
    }

    private static bool IsAsciiLetterOrDigit(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9';

    /// <summary>
    /// Escapes a text as a URL form value (UTF-8; letters, digits and "-_.~" kept, every other byte
    /// as "%" and two lowercase hexadecimal digits, a space as "+"), then writes every "+" as "%20",
    /// which mail programs read as a space where some would keep a "+".
    /// </summary>
    public static string MyEscapeURL(string text)
    {
        var sb = new StringBuilder(text.Length * 3);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (IsUnreserved(b)) sb.Append((char)b);
            else if (b == (byte)' ') sb.Append('+');
            else sb.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString().Replace("+", "%20", StringComparison.Ordinal);
    }

    private static bool IsUnreserved(byte b) =>
        b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9' or (byte)'-' or (byte)'_' or (byte)'.' or (byte)'~';

    /// <summary>The address as the log shows it: anything outside printable ASCII (a line break, a mark that turns text around) as its code.</summary>
    private static string Printable(string s) =>
        string.Concat(s.Select(c => c is >= ' ' and < '\x7f' ? c.ToString() : $"\\u{(int)c:x4}"));
}
