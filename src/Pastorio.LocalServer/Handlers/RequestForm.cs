using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Reads a request's pairs into the kind's request record, strictly, so that a pair sent under a name the
/// record does not have is refused rather than read as zero or an empty list. Every pair must name a member
/// of the record or of <see cref="RequestParam"/>; every number and text member must be sent, as a single
/// pair; a list member may be left out (the client leaves out an empty list) and is then empty, never null;
/// every value must read as its member's type. Anything else refuses the request as a bad one. The
/// <see cref="RequestParam"/> members are the pipeline's, checked before a handler runs, and stay unset.
/// </summary>
public static class RequestForm
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Members = new();

    private static readonly HashSet<string> EnvelopeNames = new(FormBody.GetBodyFields(typeof(RequestParam)).Select(f => f.Name), StringComparer.Ordinal);

    /// <summary>The record of the pairs; throws <see cref="RequestRefusedException"/> with <see cref="ServerErrorNo.BadRequest"/> when they do not fit it.</summary>
    public static T Read<T>(FormFields fields) where T : RequestParam, new()
    {
        ArgumentNullException.ThrowIfNull(fields);
        Dictionary<string, Member> members = Members.GetOrAdd(typeof(T), MembersOf);
        foreach (string name in fields.Order)
        {
            if (!members.ContainsKey(name) && !EnvelopeNames.Contains(name)) throw Refused();
        }
        var record = new T();
        foreach (Member member in members.Values) member.Field.SetValue(record, member.Read(fields, member.Field.Name));
        return record;
    }

    private static Dictionary<string, Member> MembersOf(Type type)
    {
        var members = new Dictionary<string, Member>(StringComparer.Ordinal);
        foreach (FieldInfo field in FormBody.GetBodyFields(type))
        {
            if (EnvelopeNames.Contains(field.Name)) continue;
            Type t = field.FieldType;
            Func<FormFields, string, object> read = t == typeof(int) ? static (f, n) => ParseInt(Single(f, n))
                : t == typeof(long) ? static (f, n) => ParseLong(Single(f, n))
                : t == typeof(string) ? static (f, n) => Single(f, n)
                : t == typeof(List<int>) ? static (f, n) => List(f, n).Select(ParseInt).ToList()
                : t == typeof(List<string>) ? static (f, n) => List(f, n).ToList()
                : throw new NotSupportedException("No form reader for " + type.Name + "." + field.Name + " of type " + t.Name + ".");
            members.Add(field.Name, new Member(field, read));
        }
        return members;
    }

    /// <summary>The value of a member sent as one pair.</summary>
    private static string Single(FormFields fields, string name) =>
        fields.GetString(name) is { } value && fields.GetList(name).Count == 0 ? value : throw Refused();

    /// <summary>The elements of a list member; none when it is left out.</summary>
    private static IReadOnlyList<string> List(FormFields fields, string name) =>
        fields.Contains(name) ? throw Refused() : fields.GetList(name);

    private static int ParseInt(string value) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) ? n : throw Refused();

    private static long ParseLong(string value) =>
        long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? n : throw Refused();

    private static RequestRefusedException Refused() => new(ServerErrorNo.BadRequest);

    private sealed record Member(FieldInfo Field, Func<FormFields, string, object> Read);
}
