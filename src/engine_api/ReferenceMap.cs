using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Buildtown.Engine;

/// <summary>
/// While a template is copied: maps every object, transform and component of the template's hierarchy to its
/// counterpart in the copy, so that copied references point into the copy.
/// </summary>
public sealed class ReferenceMap
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> PublicFields = new();
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    /// <summary>The counterpart of <paramref name="value"/> in the copy, or the value itself when it lies outside the
    /// copied hierarchy. Arrays and lists are copied element by element.</summary>
    public object? Map(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                return _map.TryGetValue(value, out var mapped) ? mapped : value;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < arrayCopy.Length; i++) arrayCopy.SetValue(Map(array.GetValue(i)), i);
                return arrayCopy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) listCopy.Add(Map(item));
                return listCopy;
            default:
                return value;
        }
    }

    /// <summary>The counterpart of <paramref name="value"/> in the copy, typed.</summary>
    public T? Map<T>(T? value) where T : class => (T?)Map((object?)value);

    /// <summary>Copies every public instance field from <paramref name="source"/> to <paramref name="target"/>, mapped.</summary>
    public void CopyPublicFields(object source, object target)
    {
        foreach (var field in PublicFields.GetOrAdd(source.GetType(),
                     t => t.GetFields(BindingFlags.Instance | BindingFlags.Public).Where(f => !f.IsInitOnly).ToArray()))
            field.SetValue(target, Map(field.GetValue(source)));
    }
}
