using Buildtown.Engine;

namespace Buildtown.Game.Tests.Flow;

public sealed class DialogueTests
{
    [Fact]
    public void SkipLetsHalfASecondOfGameTimePassInATenthOfTheRealTime()
    {
        var (host, f) = LevelFixture.Play(1);
        var realStart = Time.RealTime;
        var gameStart = Time.GameTime;

        f.Gm.Skip();
        Assert.Equal(10, Time.TimeScale);
        host.RunUntil(() => Time.TimeScale == 1, 60);

        Assert.InRange(Time.GameTime - gameStart, 0.5, 0.5 + 10 * HeadlessHost.FrameTime);
        Assert.InRange(Time.RealTime - realStart, 0.05 - 1e-3, 0.05 + 2 * HeadlessHost.FrameTime);
    }
}
