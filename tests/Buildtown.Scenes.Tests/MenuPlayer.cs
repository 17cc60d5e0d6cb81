using Buildtown.Engine;
using Buildtown.Game.Autoplay;

namespace Buildtown.Scenes.Tests;

/// <summary>Works the screens as a player does, through the scripted player: the moves are played frame by frame
/// in the headless host until they end.</summary>
internal sealed class MenuPlayer(HeadlessHost host)
{
    // A click waits for its control this long at most: the screens under test show their controls at once.
    private const float ClickLimit = 2;
    private const int FrameLimit = 60 * 600;

    /// <summary>Clicks the control at <paramref name="path"/> with the pointer, failing the test if it cannot.</summary>
    public void Click(string path) => Play(new Playthrough("click " + path, Moves.Press(path).Within(ClickLimit)));

    /// <summary>Plays <paramref name="playthrough"/> to its end; the test fails if it does not play through.</summary>
    public void Play(Playthrough playthrough)
    {
        var run = Run(playthrough);
        Assert.True(run.Succeeded, $"{playthrough.Name} did not play through: {run.Failure}");
    }

    /// <summary>Plays <paramref name="playthrough"/> until it has played through or failed, and returns the run.</summary>
    public ScriptedPlayer Run(Playthrough playthrough)
    {
        var run = ScriptedPlayer.Start(playthrough);
        Assert.True(host.RunUntil(() => run.IsOver, FrameLimit), $"{playthrough.Name} was still at '{run.Whereabouts}'");
        return run;
    }

    /// <summary>The reason why the pointer cannot click the control at <paramref name="path"/>; the test fails if it can.</summary>
    public string Refusal(string path)
    {
        var run = Run(new Playthrough("click " + path, Moves.Press(path).Within(ClickLimit)));
        Assert.False(run.Succeeded, $"'{path}' could be clicked");
        return run.Failure!.Reason;
    }
}
