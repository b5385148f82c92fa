using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Pastorio.LocalServer;

/// <summary>Reads a request's body as UTF-8 text within the server's body limit (Kestrel's, set from the options).</summary>
internal static class RequestBody
{
    /// <summary>The body's text; null when it is larger than the limit, after answering status 413.</summary>
    public static async Task<string?> ReadTextAsync(HttpContext http, long limit)
    {
        try
        {
            using var reader = new StreamReader(http.Request.Body, Encoding.UTF8);
            return await reader.ReadToEndAsync(http.RequestAborted).ConfigureAwait(false);
        }
        catch (BadHttpRequestException tooLarge) when (tooLarge.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            http.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
            http.Response.ContentType = "text/plain; charset=utf-8";
            await http.Response.WriteAsync("The request body is larger than this server accepts (" + limit.ToString(CultureInfo.InvariantCulture) + " bytes).", http.RequestAborted).ConfigureAwait(false);
            return null;
        }
    }
}
