/*
 * Runs each guide script alone on a painted cube in a scene of its own and samples it at chosen
 * game times. Start registers that scene, lets the caller edit the cube before the script is
 * added, and returns the host with the live component. Colour tests read the cube's material with
 * a tolerance because a pulse is sampled in passing; flip-book tests look at which frame objects
 * are active.
 */
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>The guides: the arrow's and the guide object's colour pulses, and the flip-book.</summary>
public sealed class GuideTests
{
    private static readonly Color Blue = new(0, 0, 1, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    /// <summary>
    /// The cube starts white, which matches none of the expected colours, so a script that never
    /// paints would fail.
    /// </summary>
    private static (HeadlessHost Host, T Component) Start<T>(Action<SceneObject>? edit = null) where T : Component, new()
    {
        var host = FreshRun.Start();
        T component = null!;
        SceneManager.Register("guide", _ =>
        {
            var o = Primitives.Create(PrimitiveType.Cube, "guide", new Material("paint", new Color(1, 1, 1, 1)));
            edit?.Invoke(o);
            component = o.AddComponent<T>();
        });
        host.Start("guide");
        return (host, component);
    }

    private static Color Paint(Component c) => c.SceneObject.GetComponent<MeshRenderer>()!.Material!.Color;

    /// <summary>Whether the paint is within a few per cent of <paramref name="expected"/> on every channel.</summary>
    private static bool Near(Color expected, Color actual) =>
        MathF.Abs(expected.R - actual.R) < 0.05f && MathF.Abs(expected.G - actual.G) < 0.05f && MathF.Abs(expected.B - actual.B) < 0.05f;

    [Fact]
    public void TheArrowPulsesBlueThenYellowOnceEveryOnePointOneSeconds()
    {
        var (host, arrow) = Start<ArrowHandler>();
        // Samples fall at 0.35, 1.10 and 1.70 s. With a 1.1 s period the last is 0.6 s into the
        // second pulse, where blue is due again.
        host.RunGameSeconds(0.35f);
        Assert.True(Near(Blue, Paint(arrow)));
        host.RunGameSeconds(0.75f);
        Assert.True(Near(new Color(1, 235 / 255f, 4 / 255f, 1), Paint(arrow)));
        host.RunGameSeconds(0.6f);
        Assert.True(Near(Blue, Paint(arrow)));
    }

    [Fact]
    public void TheGuideObjectAlternatesGreenAndBlueEveryTwoSeconds()
    {
        var (host, guide) = Start<animationColorScript>();
        // The extra 0.02 s puts the samples at 2.02, 4.02 and 6.02 s, just past the two-second
        // changes.
        host.RunGameSeconds(2.02f);
        Assert.True(Near(Green, Paint(guide)));
        host.RunGameSeconds(2);
        Assert.True(Near(Blue, Paint(guide)));
        host.RunGameSeconds(2);
        Assert.True(Near(Green, Paint(guide)));
    }

    [Fact]
    public void AnAllowedFlipBookShowsOneFrameAtATimeRoundAndRound()
    {
        var frames = new SceneObject[3];
        var (host, book) = Start<dollanimationhandling>(o =>
        {
            for (var i = 0; i < 3; i++)
            {
                frames[i] = new SceneObject("frame " + i, o.Transform);
                frames[i].SetActive(false);
            }
        });
        book.doll = frames;
        // Lets the script run while allow is still unset; the count of steps starts only with the
        // next line.
        host.RunGameSeconds(0.1f);
        book.allow = true;

        var shown = new List<int>();
        for (var step = 0; step < 4; step++)
        {
            host.RunGameSeconds(2);
            // Exactly one active frame means the previous one was hidden when the next appeared.
            Assert.Single(frames, f => f.ActiveSelf);
            shown.Add(Array.FindIndex(frames, f => f.ActiveSelf));
        }
        // Four steps over three frames show the wrap from index 2 back to 0.
        Assert.Equal(new[] { 0, 1, 2, 0 }, shown);
    }

    [Fact]
    public void AFlipBookWithoutFramesDoesNothing()
    {
        var (host, book) = Start<dollanimationhandling>();
        book.allow = true;
        host.RunGameSeconds(5);
        // The frame list is left unset, so neither an advancing count nor a logged exception may
        // result.
        Assert.Equal(0, book.count);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Exception"));
    }
}
