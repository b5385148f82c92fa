namespace Pastorio.Net;

/// <summary>
/// The last reply record per request kind, parked by an opener for a screen that reads it while it sets
/// itself up. Records are not copied: a change to a parked record is what the next reader sees.
/// </summary>
public class ResponseDataContainer : SingletonMono<ResponseDataContainer>
{
    private readonly Dictionary<eProtocol, ResponseParam> _response = new(ProtocolComparer.Default);

    /// <summary>Drops every parked record (the title scene does this when it starts the network).</summary>
    public void InitContainer() => _response.Clear();

    /// <summary>Parks the record under the kind; the newest wins.</summary>
    public void AddData(eProtocol protocol, ResponseParam data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _response.Remove(protocol);
        _response.Add(protocol, data);
    }

    public bool IsExistResponse(eProtocol protocol) => _response.ContainsKey(protocol);

    public void DelData(eProtocol protocol) => _response.Remove(protocol);

    /// <summary>The parked record of the kind when it is a <typeparamref name="T"/>; it stays parked.</summary>
    public T? GetData<T>(eProtocol protocol) where T : ResponseParam =>
        _response.TryGetValue(protocol, out ResponseParam? data) ? data as T : null;
}
