using System.Globalization;
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Desktop.Flow;

/// <summary>
/// Times the scripted player's levels in game time, from the level's scene becoming active to the level being won,
/// and prints each as it is won: "par level N: S s".
/// </summary>
internal sealed class ParClock : IDisposable
{
    // The line the game writes as a level is won.
    private const string WonLine = "Level Complete Fun";
    private double? _levelStart;

    public ParClock()
    {
        SceneManager.Activated += Started;
        Log.LineWritten += Noted;
    }

    public void Dispose()
    {
        SceneManager.Activated -= Started;
        Log.LineWritten -= Noted;
    }

    private void Started(Scene scene) => _levelStart = scene.Name == SceneNames.GamePlay ? Time.GameTime : null;

    private void Noted(string line)
    {
        if (_levelStart is not { } start || !line.Contains(WonLine, StringComparison.Ordinal)) return;
        _levelStart = null;
        var level = Preferences.Instance.Level;
        var seconds = Time.GameTime - start;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"par level {level}: {seconds:0.0} s"));
    }
}
