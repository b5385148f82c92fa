using System.Diagnostics.CodeAnalysis;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>Copies of wire records, so that a reply never shares objects with the server's state.</summary>
internal static class RecordCopy
{
    /// <summary>A copy of the record, made through its wire form; none for none.</summary>
    [return: NotNullIfNotNull(nameof(record))]
    public static T? Copy<T>(T? record) where T : class =>
        record == null ? null : ProtocolJson.Deserialize<T>(ProtocolJson.Serialize(record)) ?? throw new InvalidOperationException("A record did not copy.");

    /// <summary>A copy of each record of the list, in order.</summary>
    public static List<T> Copies<T>(List<T> list) where T : class => list.ConvertAll(r => Copy(r));
}
