namespace Buildtown.Engine.Storage;

/// <summary>How a save of the settings went: whether <c>settings.json</c> now holds them, and what the player should
/// be told (why they were not saved, or what was done with a file that could not be read); null when nothing.</summary>
public sealed record SettingsSave(bool Written, string? Notice);
