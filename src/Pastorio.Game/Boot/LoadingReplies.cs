using Pastorio.Protocol;

namespace Pastorio.Boot;

/// <summary>
/// What the loading chain's replies do beyond what the loading scene does itself (parking, the chat, the
/// crop, ship and squirrel-house lists, the member data): the owners of the other domain objects (shop,
/// packages, season pass, rankings, offerwall, maintenance, midnight timer, towns, flamingo exchange) plug
/// their step in by request kind. A merged reply is handed over whole under its own kind.
/// </summary>
public sealed class LoadingReplies
{
    private readonly Dictionary<eProtocol, Action<ResponseParam>> _apply = [];

    /// <summary>True when the player heads a town (the town owner's answer; no town by default).</summary>
    public Func<bool> IsTownHead { get; set; } = static () => false;

    public void Set(eProtocol kind, Action<ResponseParam> apply) => _apply[kind] = apply;

    public bool Has(eProtocol kind) => _apply.ContainsKey(kind);

    public void Apply(eProtocol kind, ResponseParam reply)
    {
        if (_apply.TryGetValue(kind, out var apply)) apply(reply);
    }
}
