using System.Collections.Concurrent;
using System.Reflection;

namespace Korvine.Engine;

/// <summary>A field or property marked <see cref="SettingAttribute"/> or <see cref="BindAttribute"/>.</summary>
internal sealed record Member(string Name, Type Type, bool IsBound, bool IsMain, bool IsOptional,
    Func<object?, object?> Get, Action<object?, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, Member[]> known = new();

    /// <summary>A type's members, those of its base classes first.</summary>
    public static Member[] Of(Type type) => known.GetOrAdd(type, static type =>
        [.. type.BaseType is null ? [] : Of(type.BaseType), .. type.GetMembers(Declared).Select(Describe).OfType<Member>()]);

    /// <summary>A name written exactly wins; otherwise case does not matter.</summary>
    public static Member Named(Type type, Yaml name) =>
        Of(type).LastOrDefault(member => member.Name == name.Text)
        ?? Of(type).LastOrDefault(member => member.Name.Equals(name.Text, StringComparison.OrdinalIgnoreCase))
        ?? throw name.Error($"{type.Name} has no '{name.Text}'; it has {NamesOf(type)}");

    /// <summary>The type of the items of an array or list; null for any other type.</summary>
    public static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    public static object MakeList(Type type, IEnumerable<object?> items)
    {
        object?[] values = [.. items];
        var array = Array.CreateInstance(ItemType(type)!, values.Length);
        Array.Copy(values, array, values.Length);
        return type.IsArray ? array : Activator.CreateInstance(type, (object)array)!;
    }

    private static string NamesOf(Type type) => string.Join(", ", Of(type).Select(member => member.Name));

    private static Member? Describe(MemberInfo info)
    {
        SettingAttribute? setting = info.GetCustomAttribute<SettingAttribute>();
        bool bound = info.IsDefined(typeof(BindAttribute));
        if (setting is null && !bound)
            return null;

        var nullability = new NullabilityInfoContext();
        bool main = setting?.Main == true;
        return info switch
        {
            FieldInfo it => Make(it.FieldType, nullability.Create(it), it.GetValue, it.SetValue),
            PropertyInfo it => Make(it.PropertyType, nullability.Create(it), it.GetValue, it.SetValue),
            _ => null,
        };

        Member Make(Type type, NullabilityInfo nulls, Func<object?, object?> get, Action<object?, object?> set) =>
            new(info.Name, type, bound, main, nulls.ReadState == NullabilityState.Nullable, get, set);
    }
}
