using System.Text.Json.Nodes;

namespace Pastorio.Modules;

/// <summary>
/// The account platform module: sign-in with the configured account (or one given in the sign-in view) and
/// its secret, sign-out, guest accounts, binding, profiles and comment changes, dialogs and social connect.
/// Each call returns its code at once and answers its callback with one JSON object on a later frame;
/// accounts and sessions live in the stand-in account platform, reached over loopback. The session key of
/// the signed-in account stays in this object's memory; the device token a sign-in returns is kept in the
/// settings store (a file for the owner alone), so that the next start signs in without asking, as a phone's
/// account platform does, until the player signs out.
/// </summary>
public sealed class ZibStandIn : PhoneClass
{
    public const string ClassName = "com.orvane.tamberlind.plugin.ZibController";

    private const int NotSupported = -16;
    private const int DialogClose = 2001;
    private const int AuthFail = 1300;

    /// <summary>The settings key of the device token that signs this device in again.</summary>
    public const string DeviceTokenKey = "PlatformStandIn.DeviceToken";

    private readonly StandInContext _context;
    private string? _sessionKey;
    private SignInEntry? _bindingAccount;
    private SignInEntry? _boundAccount;

    public ZibStandIn(StandInContext context) => _context = context;

    public List<string> Calls { get; } = [];

    public override PhoneObject? Construct(object?[] args) => new Module(this);

    private object? Call(string method, object?[] args)
    {
        Calls.Add(method);
        var result = _context.Options.CallResult(method);
        if (result != 0) return result;
        switch (method)
        {
            case "InitializeEx":
                return 0;
            case "Auth":
                Auth(Args.Text(args, 0), Args.Text(args, 1));
                return 0;
            case "Logout":
                Logout(Args.Text(args, 0), Args.Text(args, 1));
                return 0;
            case "GuestAcquireUid":
                AcquireUid(Args.Text(args, 0), Args.Text(args, 1));
                return 0;
            case "GuestBind":
                Forward("GuestBind", "guest/bind", new JsonObject { ["guest_uid"] = Args.Text(args, 0), ["uid"] = Args.Text(args, 1) },
                    Args.Text(args, 2), Args.Text(args, 3), static (self, answer) =>
                    {
                        self.RememberBoundSignIn();
                        return answer;
                    });
                return 0;
            case "ShowDialog":
                ShowDialog(Args.Text(args, 0), Args.Text(args, 1), Args.Text(args, 2));
                return 0;
            case "AsyncRequest":
                return AsyncRequest(Args.Text(args, 0), Args.Text(args, 1), Args.Text(args, 2), Args.Text(args, 3));
            case "SocialRequest":
                return SocialRequest(Args.Text(args, 0), Args.Text(args, 1), Args.Text(args, 3), Args.Text(args, 4));
            default:
                return NotSupported;
        }
    }

    private void Auth(string objectName, string method)
    {
        if (Injected("Auth", objectName, method)) return;
        if (_boundAccount is { } bound)
        {
            // the account a guest was just bound to: the platform is signed in to it already
            _boundAccount = null;
            SignIn(bound, objectName, method);
            return;
        }
        var account = _context.Options.AutoLoginAccount;
        if (account.Length > 0)
        {
            SignIn(new SignInEntry(account, _context.Options.AutoLoginSecret), objectName, method);
            return;
        }
        var token = Settings.GetString(DeviceTokenKey);
        if (token.Length == 0)
        {
            AskToSignIn(objectName, method);
            return;
        }
        // the device signed in before: its token signs it in again without asking, unless the platform withdrew it
        _context.Platform("auth/token", new JsonObject { ["device_token"] = token, ["did"] = _context.Did }, reply =>
        {
            if (Code(reply) != 0)
            {
                ForgetDeviceToken();
                AskToSignIn(objectName, method);
                return;
            }
            reply.Remove("account");
            Signed(reply, objectName, method);
        });
    }

    /// <summary>The sign-in view, offering the account last signed in on this device, as the platform remembers it.</summary>
    private void AskToSignIn(string objectName, string method) =>
        _context.Platform("device/account", new JsonObject { ["did"] = _context.Did }, known =>
            AskToSignIn(Code(known) == 0 ? Text(known, "account") ?? string.Empty : string.Empty, objectName, method));

    /// <summary>The sign-in view until it is closed or signs in: a secret the platform refuses asks again, as a phone's sign-in page does.</summary>
    private void AskToSignIn(string suggested, string objectName, string method) =>
        _context.Views.ShowSignIn(suggested, picked =>
        {
            if (picked is null || picked.Account.Length == 0) _context.Reply(objectName, method, Code(DialogClose));
            else SignIn(picked, objectName, method, () => AskToSignIn(picked.Account, objectName, method));
        });

    private void SignIn(SignInEntry entry, string objectName, string method, Action? refused = null) =>
        _context.Platform("auth", new JsonObject { ["account"] = entry.Account, ["secret"] = entry.Secret, ["did"] = _context.Did }, reply =>
        {
            if (refused != null && Code(reply) == AuthFail)
            {
                refused();
                return;
            }
            if (Code(reply) == 0 && Text(reply, "device_token") is { Length: > 0 } token)
            {
                Settings.SetString(DeviceTokenKey, token);
                Settings.Save();
            }
            reply.Remove("device_token");
            Signed(reply, objectName, method);
        });

    /// <summary>Answers a sign-in; a successful one keeps its session key and names the device.</summary>
    private void Signed(JsonObject reply, string objectName, string method)
    {
        if (Code(reply) == 0)
        {
            _sessionKey = Text(reply, "sessionkey");
            reply["did"] = _context.Did;
        }
        _context.Reply(objectName, method, reply);
    }

    /// <summary>Signing out ends the session and forgets the device token, here and on the platform.</summary>
    private void Logout(string objectName, string method)
    {
        var key = _sessionKey;
        var token = Settings.GetString(DeviceTokenKey);
        ForgetSignIn();
        if (Injected("Logout", objectName, method)) return;
        _context.Platform("logout", new JsonObject { ["sessionkey"] = key, ["device_token"] = token }, _ => _context.Reply(objectName, method, Code(0)));
    }

    private static void ForgetDeviceToken()
    {
        if (!Settings.HasKey(DeviceTokenKey)) return;
        Settings.DeleteKey(DeviceTokenKey);
        Settings.Save();
    }

    /// <summary>
    /// The sign-in to the account a guest is bound to: the configured one, or one picked (or made anew) in
    /// the sign-in view. The platform remembers it for this device, so that the game server can check the
    /// binding against it.
    /// </summary>
    private void AcquireUid(string objectName, string method)
    {
        if (Injected("GuestAcquireUid", objectName, method)) return;
        void Acquire(SignInEntry entry)
        {
            _bindingAccount = entry;
            Forward("GuestAcquireUid", "guest/acquire", new JsonObject { ["account"] = entry.Account, ["secret"] = entry.Secret, ["did"] = _context.Did }, objectName, method, (self, answer) =>
            {
                if (Code(answer) == 0) answer["did"] = self._context.Did;
                return answer;
            });
        }
        var bind = _context.Options.BindAccount;
        if (bind.Length > 0)
        {
            Acquire(new SignInEntry(bind, _context.Options.BindSecret));
            return;
        }
        StandInContext.Later(() => _context.Views.ShowBindSignIn(picked =>
        {
            if (picked is null || picked.Account.Length == 0) _context.Reply(objectName, method, Code(DialogClose));
            else Acquire(picked);
        }));
    }

    /// <summary>The guest is bound: the next sign-in goes to the account it was bound to.</summary>
    private void RememberBoundSignIn()
    {
        _boundAccount = _bindingAccount;
        _bindingAccount = null;
    }

    /// <summary>
    /// Signing out forgets the platform's sign-in: the session key, an account a binding left to sign in to,
    /// and the device token.
    /// </summary>
    private void ForgetSignIn()
    {
        _sessionKey = null;
        _boundAccount = null;
        ForgetDeviceToken();
    }

    private void ShowDialog(string path, string objectName, string method) =>
        StandInContext.Later(() => _context.Views.ShowDialog(path, () => _context.Reply(objectName, method, Code(_context.Options.ReplyError("ShowDialog")))));

    private int AsyncRequest(string name, string param, string objectName, string method)
    {
        JsonObject body;
        try
        {
            body = param.Length == 0 ? [] : JsonNode.Parse(param) as JsonObject ?? [];
        }
        catch (System.Text.Json.JsonException)
        {
            body = [];
        }
        switch (name)
        {
            case "guest/create":
                Forward(name, name, body, objectName, method, (self, answer) => Typed(answer, name, self._context.Did));
                return 0;
            case "guest/auth":
                Forward(name, name, body, objectName, method, (self, answer) => Typed(answer, name, self._context.Did));
                return 0;
            case "users":
                Forward(name, name, body, objectName, method, static (_, answer) => answer);
                return 0;
            case "user/modify_info":
                body["sessionkey"] = _sessionKey;
                Forward(name, name, body, objectName, method, static (_, answer) => answer);
                return 0;
            default:
                return NotSupported;
        }
    }

    /// <summary>
    /// The social connect of the signed-in account: the platform records the link (the game server's reward
    /// asks for it) and the answer names the service. An injected error answers that code with the service.
    /// </summary>
    private int SocialRequest(string service, string name, string objectName, string method)
    {
        if (name != "social/connect") return NotSupported;
        var code = _context.Options.ReplyError("SocialRequest");
        if (code != 0)
        {
            var refused = Code(code);
            refused["service"] = service;
            _context.Reply(objectName, method, refused);
            return 0;
        }
        _context.Platform("social/connect", new JsonObject { ["sessionkey"] = _sessionKey, ["service"] = service }, answer =>
        {
            answer["service"] = service;
            _context.Reply(objectName, method, answer);
        });
        return 0;
    }

    /// <summary>Asks the platform (unless an error is injected for name) and replies with the shaped answer.</summary>
    private void Forward(string name, string operation, JsonObject body, string objectName, string method, Func<ZibStandIn, JsonObject, JsonObject> shape)
    {
        if (Injected(name, objectName, method)) return;
        _context.Platform(operation, body, answer => _context.Reply(objectName, method, Code(answer) == 0 ? shape(this, answer) : answer));
    }

    private bool Injected(string name, string objectName, string method)
    {
        var code = _context.Options.ReplyError(name);
        if (code == 0) return false;
        _context.Reply(objectName, method, Code(code));
        return true;
    }

    private static JsonObject Typed(JsonObject answer, string type, string did)
    {
        answer["type"] = type;
        answer["did"] = did;
        return answer;
    }

    private static JsonObject Code(int code) => new() { ["error_code"] = code };

    private static int Code(JsonObject reply) => reply["error_code"] is JsonValue v && v.TryGetValue(out int code) ? code : -1;

    private static string? Text(JsonObject reply, string key) => reply[key] is JsonValue v && v.TryGetValue(out string? s) ? s : null;

    private sealed class Module(ZibStandIn owner) : PhoneObject
    {
        public override object? Call(string method, object?[] args) => owner.Call(method, args);
    }
}
