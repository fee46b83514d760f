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
        if (type.IsArray)
            return array;

        // Filled one by one: a constructor with arguments would be called through a stub that is compiled on its second use.
        var list = (System.Collections.IList)Activator.CreateInstance(type)!;
        foreach (object? value in array)
            list.Add(value);
        return list;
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
            PropertyInfo it => Make(it.PropertyType, nullability.Create(it), Getter(it), Setter(it)),
            _ => null,
        };

        Member Make(Type type, NullabilityInfo nulls, Func<object?, object?> get, Action<object?, object?> set) =>
            new(info.Name, type, bound, main, nulls.ReadState == NullabilityState.Nullable, get, set);
    }

    // A property is read and written through delegates to its accessors. Reflection's own call emits and compiles a stub
    // for each accessor on its second use, which is in the frame that first builds a screen with it.
    private static Func<object?, object?> Getter(PropertyInfo property) =>
        property.GetMethod is { IsStatic: false } get && Accessible(property)
            ? Accessor<Func<MethodInfo, Func<object?, object?>>>(nameof(GetterOf), property)(get)
            : property.GetValue;

    private static Action<object?, object?> Setter(PropertyInfo property) =>
        property.SetMethod is { IsStatic: false } set && Accessible(property)
            ? Accessor<Func<MethodInfo, Action<object?, object?>>>(nameof(SetterOf), property)(set)
            : property.SetValue;

    private static bool Accessible(PropertyInfo property) =>
        property.DeclaringType is { IsValueType: false, ContainsGenericParameters: false } && property.GetIndexParameters().Length == 0
        && !property.PropertyType.IsByRef && !property.PropertyType.IsPointer && !property.PropertyType.IsByRefLike;

    private static T Accessor<T>(string maker, PropertyInfo property) where T : Delegate =>
        typeof(Member).GetMethod(maker, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(property.DeclaringType!, property.PropertyType).CreateDelegate<T>();

    private static Func<object?, object?> GetterOf<TTarget, TValue>(MethodInfo get) where TTarget : class
    {
        var call = get.CreateDelegate<Func<TTarget, TValue>>();
        return target => call((TTarget)target!);
    }

    // As reflection does, nothing stands for a value type's default.
    private static Action<object?, object?> SetterOf<TTarget, TValue>(MethodInfo set) where TTarget : class
    {
        var call = set.CreateDelegate<Action<TTarget, TValue>>();
        return (target, value) => call((TTarget)target!, value is null ? default! : (TValue)value);
    }
}
