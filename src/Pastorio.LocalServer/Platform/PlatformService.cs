using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Pastorio.LocalServer.Platform;

/// <summary>
/// The stand-in account platform over loopback, beside the game server: sign-in with an account's secret
/// (or a device's long-lived token) and session keys, guest accounts, binding (with the sign-in it starts
/// with), social links, profiles, generated profile pictures, the receipts of store purchases and the
/// account last signed in on a device. Bodies and replies are JSON objects; every
/// reply carries "error_code" (0 success).
/// </summary>
public static class PlatformService
{
    public const string Root = "/platform/";

    // Codes of the platform module's own numbering.
    private const int InUse = -8;
    private const int InvalidJson = 1201;
    private const int AuthFail = 1300;
    private const int NotExist = -28;

    public static void Map(IEndpointRouteBuilder app, PlatformAccounts accounts)
    {
        ArgumentNullException.ThrowIfNull(app);
        ArgumentNullException.ThrowIfNull(accounts);
        app.MapPost(Root + "{**operation}", (HttpContext http, string operation) => HandleAsync(http, operation, accounts));
        app.MapGet(Root + "avatar/{uid}.png", (string uid) => Results.Bytes(AvatarPicture.Create(uid), "image/png"));
    }

    private static async Task HandleAsync(HttpContext http, string operation, PlatformAccounts accounts)
    {
        JsonObject? body;
        try
        {
            body = await JsonNode.ParseAsync(http.Request.Body).ConfigureAwait(false) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            body = null;
        }
        var reply = body is null ? Error(InvalidJson) : Answer(operation, body, accounts, PictureRoot(http.Request));
        http.Response.ContentType = "application/json";
        await http.Response.WriteAsync(reply.ToJsonString()).ConfigureAwait(false);
    }

    internal static JsonObject Answer(string operation, JsonObject body, PlatformAccounts accounts, string pictureRoot)
    {
        switch (operation)
        {
            case "auth":
                {
                    // the account's secret proves it; with a device id the reply carries the token that device signs in with again
                    if (!accounts.TrySignIn(Text(body, "account"), Text(body, "secret"), out string uid, out string key)) return Error(AuthFail);
                    var reply = Ok().With("uid", uid).With("sessionkey", key);
                    var did = Text(body, "did");
                    return did.Length == 0 ? reply : reply.With("device_token", accounts.IssueDeviceToken(uid, did));
                }
            case "auth/token":
                return accounts.TrySignInWithDeviceToken(Text(body, "device_token"), Text(body, "did"), out string tokenUid, out string tokenKey, out string name)
                    ? Ok().With("uid", tokenUid).With("sessionkey", tokenKey).With("account", name)
                    : Error(AuthFail);
            case "logout":
                accounts.SignOut(Text(body, "sessionkey"));
                accounts.ForgetDeviceToken(Text(body, "device_token"));
                return Ok();
            case "guest/create":
                return Ok().With("guest_uid", accounts.CreateGuest());
            case "guest/auth":
                return Ok().With("is_auth", accounts.IsGuest(Text(body, "guest_uid")));
            case "guest/acquire":
                {
                    var account = Text(body, "account");
                    // the sign-in a binding starts with, remembered for the device "did" until the game server takes it
                    return account.Length > 0 && accounts.AcquireForBinding(account, Text(body, "secret"), Text(body, "did")) is { } uid
                        ? Ok().With("uid", uid) : Error(AuthFail);
                }
            case "guest/bind":
                return accounts.Bind(Text(body, "guest_uid"), Text(body, "uid")) ? Ok() : Error(InUse);
            case "users":
                return Ok().With("user_list", Users(body, accounts, pictureRoot));
            case "user/modify_info":
                {
                    var uid = accounts.FindSession(Text(body, "sessionkey"));
                    if (uid is null) return Error(AuthFail);
                    var comment = Text(body, "comment");
                    accounts.SetComment(uid, comment);
                    return Ok().With("comment", comment);
                }
            case "social/connect":
                {
                    // the signed-in account of "sessionkey" links "service"; the game server's reward asks for the link
                    var service = Text(body, "service");
                    return accounts.LinkSocial(Text(body, "sessionkey"), service) ? Ok().With("service", service) : Error(AuthFail);
                }
            case "store/receipt":
                return IssueReceipt(body, accounts);
            case "device/account":
                // the account last signed in to the game on the device "did", for the sign-in field to offer again
                return Ok().With("account", accounts.AccountNameOn(Text(body, "did")) ?? string.Empty);
            default:
                return Error(NotExist);
        }
    }

    /// <summary>
    /// A receipt for one purchase of "marketPid" on the device "did", paid by the account signed in on that
    /// device; refused when no account has signed in there. The receipt is answered, never logged.
    /// </summary>
    private static JsonObject IssueReceipt(JsonObject body, PlatformAccounts accounts)
    {
        var pid = Text(body, "marketPid");
        var did = Text(body, "did");
        if (pid.Length == 0) return Error(InvalidJson);
        if (accounts.AccountOn(did) is not { } account) return Error(AuthFail);
        return Ok().With("receipt", accounts.Receipts.Issue(account.AccountId, account.Guest, pid, did, Text(body, "payload")));
    }

    private static JsonArray Users(JsonObject body, PlatformAccounts accounts, string pictureRoot)
    {
        var list = new JsonArray();
        if (body["uid_list"] is not JsonArray uids) return list;
        foreach (var item in uids)
        {
            var uid = item is JsonValue v && v.TryGetValue(out string? s) ? s : null;
            if (string.IsNullOrEmpty(uid)) continue;
            list.Add(new JsonObject
            {
                ["uid"] = uid,
                ["country"] = "US",
                ["id"] = "player" + uid,
                ["picture"] = pictureRoot + Uri.EscapeDataString(uid) + ".png",
                ["comment"] = accounts.GetComment(uid),
            });
        }
        return list;
    }

    private static string PictureRoot(HttpRequest request) => "http://" + request.Host.Value + Root + "avatar/";

    private static string Text(JsonObject body, string key) =>
        body[key] is JsonValue v && v.TryGetValue(out string? s) ? s : string.Empty;

    private static JsonObject Ok() => new() { ["error_code"] = 0 };

    private static JsonObject Error(int code) => new() { ["error_code"] = code };

    private static JsonObject With(this JsonObject node, string key, JsonNode? value)
    {
        node[key] = value;
        return node;
    }
}
