namespace Pastorio.LocalServer.Chat;

/// <summary>
/// A login key handed out by the game server and who it was handed to. Chat sessions are keyed by it,
/// because every guest shares the account id -1; the identity of relayed lines comes from here.
/// </summary>
public sealed record ChatLoginTicket(int LoginKey, int UserNo, string NickName, long AccountId);
