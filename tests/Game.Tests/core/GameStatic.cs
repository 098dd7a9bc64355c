using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace MergeArena.Game.Tests.core;

/// <summary>
/// Every piece of mutable static state of the game assembly, found by reflection: static fields that
/// are not read-only (auto-properties' and events' backing fields included, and those of each
/// singleton base a game type closes), the contents of read-only static lists, dictionaries, sets and
/// event listener lists,
/// and the writable fields of game objects held by read-only statics (a sound's throttle). Arrays
/// held by read-only statics are tables the code only reads.
/// </summary>
internal sealed class GameStatic
{
    private readonly Func<object?> _get;
    private readonly Action<object?> _set;

    private GameStatic(string name, Type type, Func<object?> get, Action<object?>? set = null, string? member = null)
    {
        Name = name;
        Member = member ?? name;
        Type = type;
        _get = get;
        _set = set ?? (_ => { });
        IsCollection = set is null;
    }

    public string Name { get; }

    /// <summary>The field itself, "Type.field": for a field of an object a static holds, the object's type.</summary>
    public string Member { get; }

    public Type Type { get; }

    /// <summary>The contents of a read-only collection or listener list: dirtied by adding to it, reset when back to the count it had.</summary>
    public bool IsCollection { get; }

    public object? Value
    {
        get => _get();
        set => _set(value);
    }

    public static List<GameStatic> All()
    {
        var found = new List<GameStatic>();
        foreach (var type in GameTypes())
        foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            if (field.IsLiteral) continue;
            var name = Describe(type) + "." + field.Name;
            if (!field.IsInitOnly)
            {
                found.Add(new GameStatic(name, field.FieldType, () => field.GetValue(null), v => field.SetValue(null, v)));
                continue;
            }

            var held = field.GetValue(null);
            if (held is null || held.GetType().IsArray) continue;
            if (IsGrowable(held))
                found.Add(new GameStatic(name + " (contents)", field.FieldType, () => held));
            else if (held.GetType().Assembly == typeof(GMgr).Assembly)
                foreach (var inner in held.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                    if (!inner.IsInitOnly)
                        found.Add(new GameStatic(name + "." + inner.Name, inner.FieldType, () => inner.GetValue(held), v => inner.SetValue(held, v),
                            inner.DeclaringType!.Name + "." + inner.Name));
        }

        return found;
    }

    /// <summary>A value this static never holds after a reset: another number, flag or text, a listener, an object where there was none.</summary>
    public object? Dirty()
    {
        var current = Value;
        if (IsCollection) return AddDirtyItem(current!);
        if (Type == typeof(bool)) return !(bool)current!;
        if (Type == typeof(int)) return (int)current! + 1;
        if (Type == typeof(long)) return (long)current! + 1;
        if (Type == typeof(float)) return (float)current! + 1;
        if (Type == typeof(string)) return current + "-dirty";
        if (Type.IsEnum) return Enum.ToObject(Type, Convert.ToInt64(current) + 1);
        if (typeof(Delegate).IsAssignableFrom(Type)) return NoOp(Type);
        if (Nullable.GetUnderlyingType(Type) is { } inner) return current is null ? Activator.CreateInstance(inner) : null;
        if (Type.IsValueType) throw new NotSupportedException($"{Name}: no other value of {Type.Name} is known here; add one.");
        if (current is not null) return null;
        return Type == typeof(StreamWriter) ? new StreamWriter(Stream.Null) : Item(Type);
    }

    /// <summary>The value's count for a collection, else the value itself.</summary>
    public object? Snapshot() => IsCollection ? Count(Value!) : Value;

    /// <summary>Whether the static is as a new host leaves it: as <paramref name="fresh"/> was, and not the dirty value.</summary>
    public bool IsResetTo(object? fresh, object? dirty)
    {
        var now = Value;
        if (IsCollection) return Equals(Count(now!), fresh);
        if (Type.IsValueType || Type == typeof(string) || typeof(Delegate).IsAssignableFrom(Type)) return Equals(now, fresh);
        if (fresh is null) return now is null;
        return now is not null && !ReferenceEquals(now, dirty) && now.GetType() == fresh.GetType();
    }

    private static IEnumerable<Type> GameTypes()
    {
        var types = typeof(GMgr).Assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute), false)).ToList();
        var closed = new HashSet<Type>();
        foreach (var type in types)
            for (var b = type.BaseType; b is not null; b = b.BaseType)
                if (b.IsConstructedGenericType && !b.ContainsGenericParameters && b.Assembly == typeof(GMgr).Assembly) closed.Add(b);
        return types.Where(t => !t.ContainsGenericParameters).Concat(closed);
    }

    private static string Describe(Type type) =>
        type.IsConstructedGenericType ? $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GetGenericArguments().Select(a => a.Name))}>" : type.Name;

    /// <summary>A list, dictionary, set or listener list: something with a count that can be added to (read-only wrappers cannot).</summary>
    private static bool IsGrowable(object held) => AddMethod(held) is not null && held.GetType().GetProperty("Count") is not null;

    private static MethodInfo? AddMethod(object held) =>
        held.GetType().GetMethods().FirstOrDefault(m => m.Name == "Add" && !m.IsStatic && m.GetParameters().Length is 1 or 2);

    private static int Count(object collection) => (int)collection.GetType().GetProperty("Count")!.GetValue(collection)!;

    private static object AddDirtyItem(object collection)
    {
        var add = AddMethod(collection)!;
        add.Invoke(collection, add.GetParameters().Select(p => Item(p.ParameterType)).ToArray());
        return collection;
    }

    private static object Item(Type type) =>
        type.IsValueType ? Activator.CreateInstance(type)!
        : type == typeof(string) ? "dirty"
        : typeof(Delegate).IsAssignableFrom(type) ? NoOp(type)
        : RuntimeHelpers.GetUninitializedObject(ConcreteType(type));

    private static Delegate NoOp(Type delegateType)
    {
        var invoke = delegateType.GetMethod("Invoke")!;
        var parameters = invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType)).ToArray();
        return Expression.Lambda(delegateType, Expression.Default(invoke.ReturnType), parameters).Compile();
    }

    private static Type ConcreteType(Type type) =>
        !type.IsAbstract && !type.IsInterface
            ? type
            : typeof(GMgr).Assembly.GetTypes().First(t => !t.IsAbstract && !t.IsInterface && type.IsAssignableFrom(t));
}
