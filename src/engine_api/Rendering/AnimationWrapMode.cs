namespace Buildtown.Engine.Rendering;

/// <summary>What an animation clip does at its end.</summary>
public enum AnimationWrapMode
{
    /// <summary>Shows its last pose and stops.</summary>
    Once,

    /// <summary>Starts over from its beginning, for ever.</summary>
    Loop,
}
