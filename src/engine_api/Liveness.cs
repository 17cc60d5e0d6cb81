namespace Buildtown.Engine;

/// <summary>Null-and-destroyed checks for references that scene data may leave empty or that may have been destroyed.</summary>
public static class Liveness
{
    /// <summary>Whether <paramref name="o"/> is set and not destroyed.</summary>
    public static bool IsAlive(this SceneObject? o) => o is not null && !o.IsDestroyed;

    /// <summary>Whether <paramref name="c"/> is set and not destroyed.</summary>
    public static bool IsAlive(this Component? c) => c is not null && !c.IsDestroyed;

    /// <summary>Whether <paramref name="t"/> is set and its object not destroyed.</summary>
    public static bool IsAlive(this Transform? t) => t is not null && !t.SceneObject.IsDestroyed;
}
