using Buildtown.Engine;

namespace Buildtown.Game.House;

/// <summary>
/// One furnishing category of a room: its variant list and default object (read from the room's fields when used,
/// since the scene fills them after the room is made) and the store key its choice is kept under, if any.
/// </summary>
public sealed class RoomCategory(string name, Func<SceneObject[]> variants, Func<SceneObject?> defaultObject, string? key)
{
    /// <summary>The category's name, for log lines.</summary>
    public string Name { get; } = name;

    /// <summary>The store key of the chosen variant; null when the choice is not remembered.</summary>
    public string? Key { get; } = key;

    /// <summary>The variants, in the order the buttons pass their indices.</summary>
    public SceneObject[] Variants => variants();

    /// <summary>What the room shows before a variant is chosen, if anything.</summary>
    public SceneObject? Default => defaultObject();

    /// <summary>Whether any variant is shown (a default object does not count).</summary>
    public bool IsFurnished => Array.Exists(Variants, v => v.ActiveSelf);

    /// <summary>Shows variant <paramref name="index"/> alone and hides the default object.</summary>
    public void Show(int index)
    {
        Default?.SetActive(false);
        foreach (var variant in Variants) variant.SetActive(false);
        Variants[index].SetActive(true);
    }

    /// <summary>Whether <paramref name="index"/> names a variant of the list.</summary>
    public bool Fits(int index) => index >= 0 && index < Variants.Length;
}
