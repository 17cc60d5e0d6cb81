/*
 * Follows the briefing panel through time. Each test starts a level with LevelFixture.Play, calls
 * the MissionUI or lets the level open it, runs a stretch of game seconds, and then reads the
 * active flag, the panel's height and the typed text. Texts read "level L page P", so one
 * comparison shows both the level and the page. The waits are chosen to fall between the slide,
 * the typing and the automatic close, so changing any of those timings can break several tests.
 */
using System.Numerics;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

/// <summary>The mission briefing: sliding, typing its page, closing by itself, and level 1's opening story.</summary>
public sealed class BriefingTests
{
    /// <summary>
    /// The panel is hidden by moving it, so its anchored height, DownY or UpY, shows whether it is
    /// in view.
    /// </summary>
    private static float PanelY(LevelFixture f) => ScreenRect.Of(f.Mui.panelMission!).AnchoredPosition.Y;

    [Fact]
    public void ALevelOpensWithPageZeroThatClosesAfterFiveSeconds()
    {
        var (host, f) = LevelFixture.Play(2);

        // Allows for the slide down and for the whole page to be typed, while staying well short
        // of the automatic close.
        host.RunGameSeconds(1.7f);
        Assert.True(f.Mui.active);
        Assert.Equal(MissionUI.DownY, PanelY(f));
        Assert.Equal("level 2 page 0", f.Mui.txtMission!.Value);

        host.RunGameSeconds(4);
        Assert.False(f.Mui.active);
        Assert.Equal(MissionUI.UpY, PanelY(f));
        // The automatic close only slides the panel away; the object itself stays active.
        Assert.True(f.Mui.panelMission!.ActiveSelf);
    }

    [Fact]
    public void LevelOneKeepsTheBriefingUpUntilATaskOpensIt()
    {
        var (host, f) = LevelFixture.Play(1);
        host.RunGameSeconds(2);
        Assert.False(f.Mui.active);
        Assert.Equal("", f.Mui.txtMission!.Value);
    }

    [Fact]
    public void ASecondCallClosesWithoutChangingThePage()
    {
        var (host, f) = LevelFixture.Play(1);
        f.Mui.currentPage = 1;
        f.Mui.btnOpenBriefing();
        host.RunGameSeconds(2);
        // The page is changed before the closing call to show that closing types nothing: the text
        // still reads page 1.
        f.Mui.currentPage = 2;

        f.Mui.btnOpenBriefing();
        host.RunGameSeconds(0.6f);

        Assert.False(f.Mui.active);
        Assert.Equal(MissionUI.UpY, PanelY(f));
        Assert.Equal("level 1 page 1", f.Mui.txtMission!.Value);
    }

    [Fact]
    public void APageSetWhileTheOldTextClearsIsTheOneTyped()
    {
        var (host, f) = LevelFixture.Play(1);
        f.Mui.btnOpenBriefing();
        // Set after the opening call yet still honoured, because the page number is read only once
        // the old text has been cleared.
        f.Mui.currentPage = 2;
        host.RunGameSeconds(1.7f);
        Assert.Equal("level 1 page 2", f.Mui.txtMission!.Value);
    }

    [Fact]
    public void AfterTheCloseButtonBriefingsStayDownUntilToggled()
    {
        var (host, f) = LevelFixture.Play(2);
        host.RunGameSeconds(1);
        // The close button deactivates the panel object at once, unlike the automatic close, which
        // moves it.
        f.Mui.btnCloseBriefing();
        Assert.False(f.Mui.panelMission!.ActiveSelf);
        // The opening's own auto-close still takes the hidden panel up.
        host.RunGameSeconds(5);
        Assert.False(f.Mui.active);

        f.Mui.btnOpenBriefing();
        // Eight seconds is past the five after which an opening page closes, so a panel still down
        // shows that the toggle starts no automatic close.
        host.RunGameSeconds(8);

        Assert.True(f.Mui.active);
        Assert.True(f.Mui.panelMission.ActiveSelf);
        Assert.Equal(MissionUI.DownY, PanelY(f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShowingAPageOpensThePanelOnItWhetherItWasUpOrDown(bool downBefore)
    {
        var (host, f) = LevelFixture.Play(1);
        if (downBefore)
        {
            // The parameter means the panel is already in view, open on the current page, when
            // ShowPage is called.
            f.Mui.btnOpenBriefing();
            host.RunGameSeconds(2);
        }

        f.Mui.ShowPage(2);
        host.RunGameSeconds(1.7f);

        Assert.True(f.Mui.active);
        Assert.Equal(MissionUI.DownY, PanelY(f));
        Assert.Equal("level 1 page 2", f.Mui.txtMission!.Value);
        // A reopened page gets its own five seconds before the panel goes up.
        host.RunGameSeconds(3);
        Assert.True(f.Mui.active);
        host.RunGameSeconds(0.5f);
        Assert.False(f.Mui.active);
    }

    [Fact]
    public void TheLevelOneStoryTellsPagesThreeToSixWhileTheStoryExcavatorArrives()
    {
        // The level's set-up starts the story.
        var (host, f) = LevelFixture.Play(1, edit: f => f.Lm.sv[0].VehiclesParts[13].SetActive(false));
        var parts = f.Lm.sv[0].VehiclesParts;

        // Page 3 is typed by 1.6 s, page 4 by 6.2 s; the excavator shows at 20.2 s and is in place at 23.2 s;
        // page 5 is typed by 25.3 s and page 6 by 28.9 s.
        host.RunGameSeconds(1.7f);
        Assert.Equal("level 1 page 3", f.Mui.statement!.Value);
        host.RunGameSeconds(4.6f);
        Assert.Equal("level 1 page 4", f.Mui.statement.Value);

        // The waits add up: 1.7, then 6.3, then 20.1, just before the excavator shows, then 20.3,
        // just after, then 25.4 and 29.0.
        host.RunGameSeconds(13.8f);
        Assert.False(parts[13].ActiveSelf);
        host.RunGameSeconds(0.2f);
        Assert.True(parts[13].ActiveSelf);
        host.RunGameSeconds(5.1f);
        // Part 13 is the one that is switched on, while part 14 is the one whose local position is
        // checked for the arrival.
        Assert.True(Vector3.Distance(new Vector3(78.7f, -35.6f, -14.4f), parts[14].Transform.LocalPosition) < 1e-3f);
        Assert.Equal("level 1 page 5", f.Mui.statement.Value);

        host.RunGameSeconds(3.6f);
        Assert.Equal("level 1 page 6", f.Mui.statement.Value);
    }
}
