namespace Pastorio.LocalServer.Handlers;

/// <summary>Error numbers the local server answers for requests it refuses.</summary>
public static class ServerErrorNo
{
    /// <summary>The body could not be decrypted, its Protocol pair does not name the address's kind, or its pairs do not read as the kind's request record.</summary>
    public const int BadRequest = 2;

    /// <summary>The signature does not match, or the same signed request came again within the time-stamp tolerance.</summary>
    public const int BadSignature = 3;

    /// <summary>No session: the call needs a login first.</summary>
    public const int NoSession = 4;

    /// <summary>The kind is not served by this server.</summary>
    public const int UnknownKind = 5;

    /// <summary>The time stamp lies outside the tolerance.</summary>
    public const int StaleTimeStamp = 6;

    /// <summary>The login carries no usable account, or one it does not prove (a session key, a guest id of the platform).</summary>
    public const int BadAccount = 7;

    /// <summary>The development login, which proves nothing, is switched off (or came from another machine).</summary>
    public const int DevelopmentLoginOff = 8;

    /// <summary>The player lacks the goods the price asks, or the level the product needs.</summary>
    public const int NotEnoughGoods = 9;

    /// <summary>The product, seed or fish has no row in the design tables.</summary>
    public const int UnknownProduct = 10;

    /// <summary>The request names a unit (an animal, a building, a plot …) the player's farm does not hold.</summary>
    public const int UnknownUnit = 11;

    /// <summary>A list request names one id twice.</summary>
    public const int DuplicateId = 12;

    /// <summary>An amount, count or sum lies outside what the tables allow, or would run past what a balance holds.</summary>
    public const int OutOfRange = 13;
}
