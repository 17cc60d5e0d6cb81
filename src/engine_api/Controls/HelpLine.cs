namespace Buildtown.Engine.Controls;

/// <summary>One line of the on-screen help: the keys to press and what they do.</summary>
/// <param name="Keys">The keys as the player reads them ("A / D", "Up / Down", "E").</param>
/// <param name="Action">What they do.</param>
public readonly record struct HelpLine(string Keys, string Action);
