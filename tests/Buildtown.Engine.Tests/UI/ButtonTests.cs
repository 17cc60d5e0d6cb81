/*
 * Drives buttons with a simulated pointer and checks which events they raise and in what order. A
 * journal attached to a button notes press, release and click, and tests compare the whole list,
 * so a missing, doubled or misplaced event fails. Pointer calls take effect when the host steps,
 * so tests step after them before looking at the journal. Other tests cover locked buttons, the
 * dimmed look and click bindings on a copied object.
 */
using System.Numerics;
using Buildtown.Engine.UI;
using static Buildtown.TestSupport.ScreenFixture;

namespace Buildtown.Engine.Tests.UI;

public sealed class ButtonTests
{
    private sealed class Journal
    {
        public readonly List<string> Events = new();

        /// <summary>
        /// Hands the button back so that creating and wiring fit in one expression.
        /// </summary>
        public Button Wire(Button button)
        {
            button.OnPress.Add(() => Events.Add("press"));
            button.OnRelease.Add(() => Events.Add("release"));
            button.OnClick.Add(() => Events.Add("click"));
            return button;
        }
    }

    private static (HeadlessHost Host, Button Button, Journal Journal) MakeButton()
    {
        var host = HeadlessHost.Fresh();
        var journal = new Journal();
        var button = journal.Wire(Add<Button>(Box(Canvas("canvas"), "button")));
        host.Step();
        return (host, button, journal);
    }

    [Fact]
    public void PressingAndReleasingOverTheButtonClicksItOnce()
    {
        var (host, _, journal) = MakeButton();

        Click(host, Center);

        Assert.Equal(["press", "release", "click"], journal.Events);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameStillClicks()
    {
        var (host, _, journal) = MakeButton();

        // Both changes arrive before a single step. Comparing only the pointer's state between
        // frames would miss the press.
        Pointer.Press(Center);
        Pointer.Release();
        host.Step();

        Assert.Equal(["press", "release", "click"], journal.Events);
    }

    [Fact]
    public void ReleasingAwayFromTheButtonEndsThePressWithoutAClick()
    {
        var (host, _, journal) = MakeButton();

        Pointer.Press(Center);
        host.Step();
        // The release still goes to the button that was pressed, which ends the hold, but a click
        // needs the pointer to be over it at that moment.
        Pointer.MoveTo(new Vector2(10f, 10f));
        Pointer.Release();
        host.Step();

        Assert.Equal(["press", "release"], journal.Events);
    }

    [Fact]
    public void AHoldButtonKeepsItsFlagForAsLongAsItIsHeld()
    {
        var (host, button, journal) = MakeButton();
        var heldFrames = 0;
        // Counts from an ordinary component update. Exactly 30 means the flag is already set in
        // the update of the press frame and already cleared in that of the release frame.
        Add<Probe>(button).OnUpdate = _ => heldFrames += button.IsHeld ? 1 : 0;

        Pointer.Press(Center);
        host.RunFrames(30);
        Assert.True(button.IsHeld);
        Pointer.Release();
        host.Step();

        Assert.False(button.IsHeld);
        Assert.Equal(30, heldFrames);
        Assert.Equal(["press", "release", "click"], journal.Events);
    }

    [Fact]
    public void HidingAHeldButtonReleasesIt()
    {
        var (host, button, journal) = MakeButton();
        Pointer.Press(Center);
        host.Step();

        button.SceneObject.SetActive(false);

        // Checked without another step: hiding the button ends the hold at once.
        Assert.False(button.IsHeld);
        Assert.Equal(["press", "release"], journal.Events);
        Pointer.Release();
        host.Step();
        // The later pointer release finds no held button, so there is no second release event and
        // no click.
        Assert.Equal(["press", "release"], journal.Events);
    }

    /// <summary>
    /// Whichever way the button is locked, the one beneath must stay silent too: a locked button
    /// still takes the hit instead of letting it through.
    /// </summary>
    [Theory]
    [InlineData("not interactable")]
    [InlineData("group not interactable")]
    [InlineData("button disabled")]
    public void ALockedButtonIgnoresPressesButStillCoversWhatLiesBelow(string way)
    {
        var host = HeadlessHost.Fresh();
        var below = new Journal();
        below.Wire(Add<Button>(Box(Canvas("lower"), "below")));
        var journal = new Journal();
        var button = journal.Wire(Add<Button>(Box(Canvas("upper", 1), "button")));
        switch (way)
        {
            // The names match the test data above. An unknown one would leave the button unlocked,
            // and the empty-journal check would then fail.
            case "not interactable": button.Interactable = false; break;
            case "group not interactable": Add<CanvasGroup>(button).Interactable = false; break;
            case "button disabled": button.Enabled = false; break;
        }
        host.Step();

        Click(host, Center);

        Assert.Empty(journal.Events);
        Assert.Empty(below.Events);
    }

    [Fact]
    public void ALockedButtonIsDrawnDimmed()
    {
        var (_, button, _) = MakeButton();
        button.Interactable = false;

        var painter = new RecordingPainter();
        ScreenControls.Draw(painter);

        // Single also requires that exactly one colour was recorded, so anything else drawn in the
        // scene would fail the test.
        Assert.Equal(Button.DisabledTint, painter.Colors.Single());
    }

    [Fact]
    public void ACopiedButtonCallsTheCopyOfTheComponentItWasBoundTo()
    {
        var host = HeadlessHost.Fresh();
        var canvas = Canvas("canvas");
        var template = Box(canvas, "button");
        var counter = Add<ClickCounter>(template);
        // Bound to a method of a component on the same object. Copying must point the binding at
        // the copy's own counter, or clicks on the copy would be counted on the template.
        Add<Button>(template).OnClick.Add(counter.Count);
        template.Transform.Position = new Vector3(100f, 100f, 0f);
        host.Step();

        var copy = SceneObject.Instantiate(template.SceneObject, canvas.Transform);
        // Moved away from the template so that the click can hit only the copy.
        copy.Transform.Position = new Vector3(500f, 500f, 0f);
        host.Step();
        Click(host, new Vector2(500f, 500f));

        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Clicks);
    }

    /// <summary>
    /// Keeps its count per instance, which shows whether the template's or the copy's component was
    /// called.
    /// </summary>
    private sealed class ClickCounter : Component
    {
        public int Clicks { get; private set; }

        public void Count() => Clicks++;
    }
}
