/*
 * Walks a component's public instance fields by reflection and fails, naming the type and field,
 * on the first null reference or null array entry.
 */
using System.Reflection;
using Buildtown.Engine;

namespace Buildtown.Scenes.Tests;

/// <summary>Checks scene data: every editor-set reference of a component is filled, arrays without gaps.</summary>
internal static class SceneReferences
{
    public static void AssertSet(Component component, IReadOnlySet<string> notSceneData)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            // Value types can't be null; names in notSceneData are skipped whatever they hold.
            if (field.FieldType.IsValueType || notSceneData.Contains(field.Name)) continue;
            var value = field.GetValue(component);
            Assert.True(value != null, $"{component.GetType().Name}.{field.Name} is not set");
            if (value is Array array)
                foreach (var entry in array) Assert.True(entry != null, $"{component.GetType().Name}.{field.Name} has an empty entry");
        }
    }
}
