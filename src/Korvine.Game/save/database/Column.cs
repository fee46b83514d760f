using System.Globalization;
using System.Reflection;

namespace Korvine.Game;

/// <summary>Leaves a column out of its record's event table.</summary>
[AttributeUsage(AttributeTargets.Property)]
internal sealed class NormalOnlyAttribute : Attribute;

/// <summary>How one property of the record <typeparamref name="T"/> is stored.</summary>
internal sealed record Column<T>(string Name, string SqlType, Action<T, Statement, int> Write, Action<T, Statement, int> Read)
{
    /// <summary>A record's columns are its public read-write properties, in the order of their declaration.</summary>
    public static Column<T>[] Of(bool eventTwin) =>
    [
        .. typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.GetSetMethod() is not null)
            .Where(property => !(eventTwin && property.IsDefined(typeof(NormalOnlyAttribute))))
            .OrderBy(property => property.MetadataToken)
            .Select(For),
    ];

    private static Column<T> For(PropertyInfo property) => property.PropertyType.Name switch
    {
        nameof(Int32) => Integer<int>(property, "integer", value => value, int.CreateSaturating),
        nameof(Int64) => Integer<long>(property, "integer", value => value, stored => stored),
        nameof(Boolean) => Integer<bool>(property, "integer", value => value ? 1 : 0, stored => stored != 0),
        nameof(DateTime) => Integer<DateTime>(property, "bigint", value => value.Ticks, stored => new DateTime(stored)),
        nameof(String) => Text<string>(property, value => value, stored => stored),
        nameof(BigInteger) => Text<BigInteger>(
            property,
            value => value.ToString(CultureInfo.InvariantCulture),
            stored => stored.Length == 0 ? 0 : BigInteger.Parse(stored, CultureInfo.InvariantCulture)),
        _ => throw new NotSupportedException($"{typeof(T).Name}.{property.Name} has a type that cannot be stored."),
    };

    private static Column<T> Integer<TValue>(
        PropertyInfo property, string sqlType, Func<TValue, long> encode, Func<long, TValue> decode) =>
        Map(property, sqlType, (row, at, value) => row.Bind(at, encode(value)), (row, at) => decode(row.Integer(at)));

    private static Column<T> Text<TValue>(PropertyInfo property, Func<TValue, string> encode, Func<string, TValue> decode) =>
        Map(property, "varchar", (row, at, value) => row.Bind(at, encode(value)), (row, at) => decode(row.Text(at)));

    private static Column<T> Map<TValue>(
        PropertyInfo property, string sqlType, Action<Statement, int, TValue> bind, Func<Statement, int, TValue> fetch)
    {
        var get = property.GetMethod!.CreateDelegate<Func<T, TValue>>();
        var set = property.SetMethod!.CreateDelegate<Action<T, TValue>>();
        return new Column<T>(
            property.Name,
            sqlType,
            (record, row, at) => bind(row, at, get(record)),
            (record, row, at) => set(record, fetch(row, at)));
    }
}
