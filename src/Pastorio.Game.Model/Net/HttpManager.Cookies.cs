using System.Net;

namespace Pastorio.Net;

/// <summary>Cookies of the game server, in memory only, replaced by domain and name.</summary>
public partial class HttpManager
{
    /// <summary>The stored cookies, oldest first.</summary>
    public IReadOnlyList<Cookie> Cookies => _cookies;

    /// <summary>Stores a reply's cookies: each replaces a stored one of the same domain and name and goes last.</summary>
    public void SaveCookie(IEnumerable<Cookie> cookies)
    {
        ArgumentNullException.ThrowIfNull(cookies);
        foreach (Cookie cookie in cookies)
        {
            DelCookie(cookie.Domain, cookie.Name);
            AddCookie(cookie);
        }
    }

    /// <summary>Removes every stored cookie whose domain and name equal the arguments exactly.</summary>
    public void DelCookie(string domain, string name) =>
        _cookies.RemoveAll(c => string.Equals(c.Domain, domain, StringComparison.Ordinal) && string.Equals(c.Name, name, StringComparison.Ordinal));

    public void AddCookie(Cookie cookie) => _cookies.Add(cookie);

    /// <summary>
    /// The "Cookie" header of a call: "name=value" of every stored cookie whose domain matches the
    /// address's host (the host itself or a sub-domain of it), joined by "; ". A Secure cookie never goes
    /// over plain HTTP.
    /// </summary>
    public string CreateCoookieHeader(HttpRequestInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_cookies.Count == 0 || !Uri.TryCreate(info._url, UriKind.Absolute, out Uri? uri)) return string.Empty;
        bool secure = uri.Scheme == Uri.UriSchemeHttps;
        var header = new System.Text.StringBuilder();
        foreach (Cookie cookie in _cookies)
        {
            if (cookie.Secure && !secure) continue;
            if (!DomainMatches(uri.Host, cookie.Domain)) continue;
            if (header.Length > 0) header.Append("; ");
            header.Append(cookie.Name).Append('=').Append(cookie.Value);
        }
        return header.ToString();
    }

    internal static bool DomainMatches(string host, string domain)
    {
        string d = domain.StartsWith('.') ? domain[1..] : domain;
        if (d.Length == 0) return false;
        if (string.Equals(host, d, StringComparison.OrdinalIgnoreCase)) return true;
        return host.Length > d.Length + 1
            && host.EndsWith(d, StringComparison.OrdinalIgnoreCase)
            && host[host.Length - d.Length - 1] == '.'
            && !IPAddress.TryParse(host, out _);
    }
}
