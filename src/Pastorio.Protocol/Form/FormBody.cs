using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Pastorio.Protocol;

/// <summary>
/// The form body of a request record: its own public instance fields in declaration order, then those of
/// each base class, nearest first (ending with the four <see cref="RequestParam"/> fields). List fields go out
/// as repeated "name[]=element" pairs; a null list is sent as an empty one.
/// </summary>
public static class FormBody
{
    private static readonly ConcurrentDictionary<Type, Action<object, FormBuilder>> Writers = new();

    [ThreadStatic] private static FormBuilder? _builder;

    /// <summary>The form body of the record, before encryption.</summary>
    public static string Create(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Action<object, FormBuilder> writer = Writers.GetOrAdd(record.GetType(), BuildWriter);
        FormBuilder builder = _builder ??= new FormBuilder();
        builder.Reset();
        writer(record, builder);
        return builder.ToString();
    }

    /// <summary>The public instance fields in body order: own fields first, then each base class's.</summary>
    public static IReadOnlyList<FieldInfo> GetBodyFields(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var fields = new List<FieldInfo>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            FieldInfo[] own = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            fields.AddRange(own);
        }
        return fields;
    }

    /// <summary>Splits a decrypted form body into its pairs (the peer's side of <see cref="Create"/>).</summary>
    public static FormFields Parse(string form) => FormFields.Parse(form);

    private static Action<object, FormBuilder> BuildWriter(Type type)
    {
        ParameterExpression record = Expression.Parameter(typeof(object), "record");
        ParameterExpression builder = Expression.Parameter(typeof(FormBuilder), "builder");
        ParameterExpression typed = Expression.Variable(type, "typed");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(record, type)) };
        foreach (FieldInfo field in GetBodyFields(type))
            body.Add(WriteField(builder, Expression.Field(typed, field), field));
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<object, FormBuilder>>(Expression.Block([typed], body), record, builder).Compile();
    }

    private static MethodCallExpression WriteField(ParameterExpression builder, MemberExpression value, FieldInfo field)
    {
        Type t = field.FieldType;
        ConstantExpression name = Expression.Constant(field.Name);
        string? method = t == typeof(int) ? nameof(FormBuilder.AppendInt)
            : t == typeof(long) ? nameof(FormBuilder.AppendLong)
            : t == typeof(bool) ? nameof(FormBuilder.AppendBool)
            : t == typeof(string) ? nameof(FormBuilder.AppendString)
            : t == typeof(eProtocol) ? nameof(FormBuilder.AppendProtocol)
            : null;
        if (method != null)
            return Expression.Call(builder, typeof(FormBuilder).GetMethod(method)!, name, value);
        if (t.IsEnum)
            return Expression.Call(builder, nameof(FormBuilder.AppendEnum), [t], name, value);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            return Expression.Call(builder, nameof(FormBuilder.AppendList), [t.GetGenericArguments()[0]], name, value);
        if (typeof(System.Collections.IEnumerable).IsAssignableFrom(t))
            return Expression.Call(builder, typeof(FormBuilder).GetMethod(nameof(FormBuilder.AppendSequence))!, name, value);
        return Expression.Call(builder, typeof(FormBuilder).GetMethod(nameof(FormBuilder.AppendObject))!, name, Expression.Convert(value, typeof(object)));
    }
}
