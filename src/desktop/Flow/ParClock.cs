using System.Globalization;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Flow;

/// <summary>
/// Times the scripted player's levels in game time, from the level's scene becoming active to the level being won
/// (its result panel, or for a house room the way on to the next level), and prints each as it is won:
/// "par level N: S s".
/// </summary>
internal sealed class ParClock : IDisposable
{
    // The line the game writes as a level is won.
    private const string WonLine = "Level Complete Fun";
    private double? _levelStart;
    private int _level;

    public ParClock()
    {
        SceneManager.Activated += Changed;
        Log.LineWritten += Noted;
    }

    public void Dispose()
    {
        SceneManager.Activated -= Changed;
        Log.LineWritten -= Noted;
    }

    private void Changed(Scene scene)
    {
        // A level left for a later one without a result panel was won by going on.
        if (_levelStart != null && Preferences.Instance.Level > _level) Won();
        _levelStart = scene.Name == SceneNames.GamePlay ? Time.GameTime : null;
        _level = Preferences.Instance.Level;
    }

    private void Noted(string line)
    {
        if (_levelStart != null && line.Contains(WonLine, StringComparison.Ordinal)) Won();
    }

    private void Won()
    {
        var seconds = Time.GameTime - _levelStart!.Value;
        _levelStart = null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"par level {_level}: {seconds:0.0} s"));
    }
}
