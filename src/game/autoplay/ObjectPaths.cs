using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>The path of names from the scene's root down to an object, as a press step names its control.</summary>
internal static class ObjectPaths
{
    public static string Of(SceneObject o) => o.Transform.Parent == null ? o.Name : Of(o.Transform.Parent.SceneObject) + "/" + o.Name;
}
