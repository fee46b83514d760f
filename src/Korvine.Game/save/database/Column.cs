/*
 * Turns each stored property of a record class into a column: a name, an SQL type and two
 * delegates, one that binds the value to a statement and one that reads it back. Of picks the
 * properties by reflection, For chooses the conversion by property type, and Integer and Text hand
 * it to Map, which joins it to the property's getter and setter. Values are checked on reading
 * only, and a refusal surfaces as an exception that SaveFile counts as a failed read.
 */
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

    // Each reads back only what its write can give: anything else is damage, and is refused as such.
    private static Column<T> For(PropertyInfo property)
    {
        // The rule hangs on the property's name: one called Money may not be below 0, while a name
        // that SaveCheck does not list gets no such floor, so a new counter has to be listed
        // there.
        long floor = SaveCheck.IsCount(property.Name) ? 0 : long.MinValue;
        // An empty column arrives as 0 or as empty text, so one just added to an existing table
        // reads as 0, false, the earliest date or "". Ticks outside the range of DateTime make its
        // constructor throw. The length of a big number is tested before parsing, so that an
        // overlong text is never parsed.
        return property.PropertyType.Name switch
        {
            nameof(Int32) => Integer<int>(
                property, "integer", value => value, stored => (int)Within(stored, Math.Max(floor, int.MinValue), int.MaxValue)),
            nameof(Int64) => Integer<long>(property, "integer", value => value, stored => Within(stored, floor, long.MaxValue)),
            nameof(Boolean) => Integer<bool>(property, "integer", value => value ? 1 : 0, stored => Within(stored, 0, 1) == 1),
            nameof(DateTime) => Integer<DateTime>(property, "bigint", value => value.Ticks, stored => new DateTime(stored)),
            nameof(String) => Text<string>(property, value => value, stored => stored),
            nameof(BigInteger) => Text<BigInteger>(
                property,
                value => value.ToString(CultureInfo.InvariantCulture),
                stored => stored.Length == 0
                    ? 0
                    : stored.Length > SaveCheck.MostDigits
                    ? throw OutOfRange($"{stored.Length} characters")
                    : AtLeast(BigInteger.Parse(stored, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), floor)),
            _ => throw new NotSupportedException($"{typeof(T).Name}.{property.Name} has a type that cannot be stored."),
        };

        long Within(long stored, long least, long most) =>
            stored >= least && stored <= most ? stored : throw OutOfRange(stored);

        BigInteger AtLeast(BigInteger stored, long least) => stored >= least ? stored : throw OutOfRange(stored);

        FormatException OutOfRange(object stored) =>
            new($"{typeof(T).Name}.{property.Name} holds {stored}, which the game never stores there.");
    }

    private static Column<T> Integer<TValue>(
        PropertyInfo property, string sqlType, Func<TValue, long> encode, Func<long, TValue> decode) =>
        Map(property, sqlType, (row, at, value) => row.Bind(at, encode(value)), (row, at) => decode(row.Integer(at)));

    private static Column<T> Text<TValue>(PropertyInfo property, Func<TValue, string> encode, Func<string, TValue> decode) =>
        Map(property, "varchar", (row, at, value) => row.Bind(at, encode(value)), (row, at) => decode(row.Text(at)));

    private static Column<T> Map<TValue>(
        PropertyInfo property, string sqlType, Action<Statement, int, TValue> bind, Func<Statement, int, TValue> fetch)
    {
        // These delegates take the record as an argument, so one pair serves every row, and the
        // cost of reflection falls once per column instead of once per value.
        var get = property.GetMethod!.CreateDelegate<Func<T, TValue>>();
        var set = property.SetMethod!.CreateDelegate<Action<T, TValue>>();
        return new Column<T>(
            property.Name,
            sqlType,
            (record, row, at) => bind(row, at, get(record)),
            (record, row, at) => set(record, fetch(row, at)));
    }
}
