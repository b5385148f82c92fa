using System.Collections;
using System.Reflection;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Packets;

/// <summary>Finds the packet records of a request kind by their names and fills records with sample values.</summary>
internal static class PacketRecords
{
    /// <summary>Kinds that serve only as pending marks of units or are declared without records.</summary>
    public static readonly IReadOnlySet<eProtocol> KindsWithoutRecords = new HashSet<eProtocol>
    {
        eProtocol.RequestBuildingComplete,
        eProtocol.WaitResponseBuildingComplete,
        eProtocol.RequestStorage,
        eProtocol.ReceiptConfirm_Tstore2,
        eProtocol.ReceiptInAppProduct,
    };

    private static readonly Assembly ProtocolAssembly = typeof(RequestParam).Assembly;

    /// <summary>Every kind between None and Max.</summary>
    public static TheoryData<eProtocol> AllKinds()
    {
        var data = new TheoryData<eProtocol>();
        for (int i = (int)eProtocol.None + 1; i < (int)eProtocol.Max; i++) data.Add((eProtocol)i);
        return data;
    }

    /// <summary>Every kind that has a request and a reply record.</summary>
    public static TheoryData<eProtocol> KindsWithRecords()
    {
        var data = new TheoryData<eProtocol>();
        for (int i = (int)eProtocol.None + 1; i < (int)eProtocol.Max; i++)
            if (!KindsWithoutRecords.Contains((eProtocol)i)) data.Add((eProtocol)i);
        return data;
    }

    public static Type? FindType(string name) => ProtocolAssembly.GetType("Pastorio.Protocol." + name, throwOnError: false, ignoreCase: false);

    public static Type RequestType(eProtocol kind) =>
        FindType(ProtocolNaming.GetRequestRecordName(kind)) ?? throw new InvalidOperationException("no request record for " + kind);

    public static Type ResponseType(eProtocol kind) =>
        FindType(ProtocolNaming.GetResponseRecordName(kind)) ?? throw new InvalidOperationException("no reply record for " + kind);

    /// <summary>The public instance fields a type declares itself, in declaration order.</summary>
    public static FieldInfo[] OwnFields(Type type)
    {
        FieldInfo[] own = type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
        Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        return own;
    }

    /// <summary>
    /// A record whose every field holds a value that differs from its start value: numbers from a running
    /// counter, texts with the characters a form body must escape, lists of two elements, nested records filled
    /// the same way down to <paramref name="depth"/> levels.
    /// </summary>
    public static object Fill(Type type, int depth = 3)
    {
        object record = Activator.CreateInstance(type)!;
        int counter = 1;
        foreach (FieldInfo field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(eProtocol)) continue;
            object? value = Sample(field.FieldType, field.Name, ref counter, depth);
            if (value != null) field.SetValue(record, value);
        }
        return record;
    }

    private static object? Sample(Type type, string name, ref int counter, int depth)
    {
        int n = counter++;
        if (type == typeof(int)) return 100 + n * 7;
        if (type == typeof(long)) return 5_000_000_000L + n;
        if (type == typeof(bool)) return true;
        if (type == typeof(string)) return name + " " + n + " a&b=c+d é/?#;";
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            Type element = type.GetGenericArguments()[0];
            var list = (IList)Activator.CreateInstance(type)!;
            for (int i = 0; i < 2; i++)
            {
                object? item = Sample(element, name, ref counter, depth);
                if (item == null) return null;
                list.Add(item);
            }
            return list;
        }
        if (type.IsClass && depth > 0) return Fill(type, depth - 1);
        return null;
    }
}
