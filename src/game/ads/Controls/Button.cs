using Buildtown.Engine;

namespace Buildtown.Game.Ads.Controls;

/// <summary>A control the player presses; each press runs the bound operations in order.</summary>
public sealed class Button : Component
{
    /// <summary>The operations bound to a press.</summary>
    public List<Action> onClick = new();

    /// <summary>Whether presses are taken.</summary>
    public bool interactable = true;

    /// <summary>Copies the bindings of <paramref name="source"/>; an operation of a component inside the copied
    /// hierarchy is bound to that component's copy.</summary>
    protected override void CopyFrom(Component source, ReferenceMap references)
    {
        base.CopyFrom(source, references);
        onClick = ((Button)source).onClick.Select(operation =>
            operation.Target is Component owner && references.Map(owner) is Component copy && copy != owner
                ? (Action)Delegate.CreateDelegate(typeof(Action), copy, operation.Method)
                : operation).ToList();
    }

    /// <summary>The player pressed the button: runs the bound operations when it is interactable, enabled and shown.</summary>
    public void Press()
    {
        if (!interactable || !IsActiveAndEnabled) return;
        foreach (var operation in onClick.ToArray()) operation();
    }
}
