// Which addresses the application will hand to the browser: absolute http and
// https only, with a host, and nothing in the text that a launcher could read
// as a second argument or a control code.
namespace HoopNations.Engine.Services;

public static class AddressCheck
{
    public const int MaxLength = 2048;

    public static bool IsWebAddress(string? address)
    {
        if (string.IsNullOrEmpty(address) || address.Length > MaxLength) return false;
        foreach (char c in address)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
        return uri.Host.Length > 0;
    }
}
