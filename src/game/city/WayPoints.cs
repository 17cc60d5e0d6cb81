using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Game.City;

/// <summary>A closed path: the points are this object's descendants, in hierarchy order.</summary>
public sealed class WayPoints : Component
{
    /// <summary>The colour the path is drawn in while the level is edited.</summary>
    public Color rayColor = new(1, 0, 0, 1);
    /// <summary>The points of the path, in order.</summary>
    public List<SceneObject> paht_objs = new();

    /// <summary>Fills <see cref="paht_objs"/> with every descendant of this object, in hierarchy order.</summary>
    public void CollectPoints()
    {
        paht_objs.Clear();
        Collect(Transform);
    }

    private void Collect(Transform parent)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            paht_objs.Add(child.SceneObject);
            Collect(child);
        }
    }
}
