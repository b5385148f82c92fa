using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Platform;

/// <summary>A coupon form as the coupon endpoint received it: its fields in the order of the body, and its content type.</summary>
public sealed record CouponSubmission(IReadOnlyList<KeyValuePair<string, string>> Fields, string? ContentType)
{
    /// <summary>The value of the first field of that name; null when the form has none.</summary>
    public string? Get(string name)
    {
        foreach (var (key, value) in Fields)
            if (string.Equals(key, name, StringComparison.Ordinal)) return value;
        return null;
    }
}

/// <summary>
/// The coupon endpoint beside the stand-in platform: it takes the form the client posts after a login,
/// keeps it (when the server records requests) and answers 200. It credits nothing.
/// </summary>
public static class CouponEndpoint
{
    public static void Map(IEndpointRouteBuilder app, ConcurrentQueue<CouponSubmission> submissions, LocalServerOptions options)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(submissions);
        ArgumentNullException.ThrowIfNull(options);
        app.MapPost(CouponAddress.Path, async (HttpContext http) =>
        {
            string? body = await RequestBody.ReadTextAsync(http, options.MaxRequestBodyBytes).ConfigureAwait(false);
            if (body is null) return;
            if (options.RecordRequests) submissions.Enqueue(new CouponSubmission(Parse(body), http.Request.ContentType));
            http.Response.StatusCode = StatusCodes.Status200OK;
        });
    }

    /// <summary>The pairs of a form body: split on "&amp;", each on its first "=", names and values form-decoded ("+" is a space).</summary>
    public static List<KeyValuePair<string, string>> Parse(string form)
    {
        ArgumentNullException.ThrowIfNull(form);
        var fields = new List<KeyValuePair<string, string>>();
        if (form.Length == 0) return fields;
        foreach (string pair in form.Split('&'))
        {
            int eq = pair.IndexOf('=', StringComparison.Ordinal);
            string name = eq < 0 ? pair : pair[..eq];
            string value = eq < 0 ? string.Empty : pair[(eq + 1)..];
            fields.Add(new(WebUtility.UrlDecode(name), WebUtility.UrlDecode(value)));
        }
        return fields;
    }
}
