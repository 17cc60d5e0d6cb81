using Buildtown.Engine;

namespace Buildtown.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>The dialogue's skip button: the next half second of game time passes ten times as fast.</summary>
    public void Skip()
    {
        Time.TimeScale = 10;
        Invoke(TimeReset, 0.5f);
    }

    private void TimeReset() => Time.TimeScale = 1;
}
