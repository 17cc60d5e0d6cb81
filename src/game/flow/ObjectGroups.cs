using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>Showing and hiding groups of objects at once, such as a machine's control buttons.</summary>
public static class ObjectGroups
{
    /// <summary>Shows (<paramref name="value"/> true) or hides every object of <paramref name="group"/>.</summary>
    public static void SetAllActive(this SceneObject[] group, bool value)
    {
        foreach (var o in group) o.SetActive(value);
    }
}
