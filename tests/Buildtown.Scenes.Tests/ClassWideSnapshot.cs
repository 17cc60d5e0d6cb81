using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Buildtown.Scenes.Tests;

/// <summary>
/// What the class-wide values of some assemblies hold at one moment, by path ("Type.field", and "Type.field/inner"
/// inside the objects they hold). Static fields that are neither constant nor read-only are taken as they are; a
/// read-only one is taken for what it holds when that can change: a collection's count, or the fields of an object
/// of the assemblies' own types (a system, a set, a device). Primitives, strings and enums are taken by value,
/// collections by count (and by their items when these are such values), delegates by their number of targets, the
/// assemblies' own objects and all structs by their fields, other objects by whether they are there.
/// </summary>
internal static class ClassWideSnapshot
{
    private const int MaxDepth = 3;
    private const int MostItemsListed = 64;
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instances = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static IReadOnlyDictionary<string, string> Take(IReadOnlyCollection<Assembly> assemblies)
    {
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in ReadableTypes(assemblies))
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral) continue;
                var value = field.GetValue(null);
                if (field.IsInitOnly && !CanChangeInside(value, assemblies)) continue;
                Describe(values, type.FullName + "." + field.Name, value, assemblies, 0);
            }
        return values;
    }

    /// <summary>The lines that differ between two snapshots: "path: before -> after".</summary>
    public static IReadOnlyList<string> Differences(IReadOnlyDictionary<string, string> before, IReadOnlyDictionary<string, string> after) =>
        before.Keys.Union(after.Keys)
            .Where(path => before.GetValueOrDefault(path) != after.GetValueOrDefault(path))
            .Order(StringComparer.Ordinal)
            .Select(path => $"{path}: {before.GetValueOrDefault(path) ?? "(absent)"} -> {after.GetValueOrDefault(path) ?? "(absent)"}")
            .ToArray();

    /// <summary>Classes whose static fields can be read: not made by the compiler (cached lambdas, array data) and not
    /// generic, since a generic class has its fields once per type argument and those cannot be listed.</summary>
    public static IEnumerable<Type> ReadableTypes(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(a => a.GetTypes()).Where(t => !t.ContainsGenericParameters && !IsCompilerMade(t));

    /// <summary>Generic classes with class-wide fields that can change (by their declared types), which
    /// <see cref="Take"/> cannot read.</summary>
    public static IEnumerable<Type> GenericTypesWithStatics(IReadOnlyCollection<Assembly> assemblies) =>
        assemblies.SelectMany(a => a.GetTypes())
            .Where(t => t.ContainsGenericParameters && !IsCompilerMade(t) && t.GetFields(Statics).Any(f => CanChange(f, assemblies)));

    private static bool CanChange(FieldInfo field, IReadOnlyCollection<Assembly> assemblies)
    {
        if (field.IsLiteral) return false;
        if (!field.IsInitOnly) return true;
        var type = field.FieldType;
        return !type.IsValueType && !typeof(Delegate).IsAssignableFrom(type) &&
               ((typeof(IEnumerable).IsAssignableFrom(type) && type != typeof(string)) || assemblies.Contains(type.Assembly));
    }

    private static bool IsCompilerMade(Type type)
    {
        for (var t = type; t != null; t = t.DeclaringType)
            if (t.IsDefined(typeof(CompilerGeneratedAttribute), false) || t.Name.StartsWith('<')) return true;
        return false;
    }

    private static bool CanChangeInside(object? value, IReadOnlyCollection<Assembly> assemblies) =>
        value is not null and not Delegate && !value.GetType().IsValueType &&
        (CountOf(value) != null || assemblies.Contains(value.GetType().Assembly));

    private static void Describe(IDictionary<string, string> values, string path, object? value, IReadOnlyCollection<Assembly> assemblies, int depth)
    {
        switch (value)
        {
            case null:
                values[path] = "null";
                return;
            case string or Enum:
                values[path] = value.ToString()!;
                return;
            case IFormattable formattable when value.GetType().IsPrimitive || value is decimal:
                values[path] = formattable.ToString(null, CultureInfo.InvariantCulture);
                return;
            case bool or char:
                values[path] = value.ToString()!;
                return;
            case Delegate handler:
                values[path] = "delegates " + handler.GetInvocationList().Length;
                return;
        }
        if (CountOf(value) is { } count)
        {
            values[path] = "count " + count + SimpleItems(value, count);
            return;
        }
        var type = value.GetType();
        var ours = assemblies.Contains(type.Assembly);
        if ((type.IsValueType || ours) && depth < MaxDepth)
        {
            values[path] = type.IsValueType ? "value" : "object";
            foreach (var field in InstanceFields(type))
                Describe(values, path + "/" + field.Name, field.GetValue(value), assemblies, depth + 1);
            return;
        }
        values[path] = type.IsValueType ? Convert.ToString(value, CultureInfo.InvariantCulture) ?? "" : "object";
    }

    private static IEnumerable<FieldInfo> InstanceFields(Type type)
    {
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            foreach (var field in t.GetFields(Instances))
                yield return field;
    }

    /// <summary>": a, b, c" when every item is a string, number or enum value and there are not too many; else empty.</summary>
    private static string SimpleItems(object collection, int count)
    {
        if (count == 0 || count > MostItemsListed) return "";
        var items = ((IEnumerable)collection).Cast<object?>().ToArray();
        if (!items.All(item => item is string or Enum || (item != null && item.GetType().IsPrimitive))) return "";
        return ": " + string.Join(", ", items.Select(item => Convert.ToString(item, CultureInfo.InvariantCulture)));
    }

    private static int? CountOf(object value) => value switch
    {
        Array array => array.Length,
        ICollection collection => collection.Count,
        IEnumerable when value.GetType().GetProperty("Count", typeof(int)) is { } property => (int)property.GetValue(value)!,
        _ => null,
    };
}
