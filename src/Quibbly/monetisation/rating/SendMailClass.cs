using System.Text;
using Quibbly.Shell;

namespace Quibbly.Monetisation;

/// <summary>The feedback mail: a mailto link to the support address with the subject and the question filled in.</summary>
public static class SendMailClass
{
    public const string Subject = "Feedback about Quibbly";
    public const string Body = "Tell us the problems that you are facing?";

    /// <summary>Opens the player's mail program on a feedback mail; with no usable support address it says why in the log and opens nothing.</summary>
    public static void SendEmail()
    {
        if (MailLink(GameSettings.Default?.SupportMail, out var problem) is { } link) Application.OpenURL(link);
        else Log.Error($"The feedback mail cannot be written: {problem}");
    }

    /// <summary>
    /// "mailto:" + address + "?subject=" + subject + "&amp;body=" + body, both texts escaped; null
    /// when the address is missing or holds a character that would change the link's parts.
    /// </summary>
    public static string? MailLink(string? address, out string problem)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            problem = "the settings name no support address";
            return null;
        }
        // An address that carried its own '?', '&' or '#' would add fields (or recipients) to the mail.
        if (address.Any(c => c is '?' or '&' or '#' or '%' || char.IsWhiteSpace(c) || char.IsControl(c)) || address.Count(c => c == '@') != 1)
        {
            problem = $"the support address '{Printable(address)}' is not a plain mail address";
            return null;
        }
        problem = "";
        return "mailto:" + address + "?subject=" + MyEscapeURL(Subject) + "&body=" + MyEscapeURL(Body);
    }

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

    private static string Printable(string s) => new(s.Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
