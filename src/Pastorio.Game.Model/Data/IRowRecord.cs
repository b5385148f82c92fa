namespace Pastorio.Data;

/// <summary>
/// A record that can be read from a table data file: it names the closed map that turns one
/// class record of the stream into an instance, member by member.
/// </summary>
public interface IRowRecord<TSelf> where TSelf : class, IRowRecord<TSelf>, new()
{
    static abstract RowMap<TSelf> RowMap { get; }
}
