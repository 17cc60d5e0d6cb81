/*
 * Checks the easing curves as plain functions of progress: their fixed ends over the whole Ease
 * enum, hand-computed points inside some curves, and the overshoot of the back and elastic ones.
 */
using Buildtown.Engine.Tweening;

namespace Buildtown.Engine.Tests.Tweening;

public sealed class EasesTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reads the members from the enum itself, so a newly added ease is tested without editing
        // this list.
        foreach (var ease in Enum.GetValues<Ease>()) data.Add(ease);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        Assert.Equal(0f, Eases.Evaluate(ease, 0f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is held to the nearest end, even for curves that overshoot in
        // between.
        Assert.Equal(0f, Eases.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Eases.Evaluate(ease, 1.5f));
    }

    /// <summary>
    /// The expected values follow from the formulas: OutCubic at 0.5 is 1 - 0.5^3 = 0.875, and
    /// OutBounce touches 1 at 1/2.75 and 2/2.75, where its arcs meet.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f, 0.5f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InOutExpo, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    [InlineData(Ease.OutBounce, 2f / 2.75f, 1f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    public void CharacteristicPointsOfTheCurves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Eases.Evaluate(ease, t), 4);

    [Fact]
    public void BackAndElasticLeaveTheRangeOnTheWay()
    {
        Assert.True(Eases.Evaluate(Ease.InBack, 0.3f) < 0);
        Assert.True(Eases.Evaluate(Ease.OutBack, 0.7f) > 1);
        Assert.True(Eases.Evaluate(Ease.OutElastic, 0.1f) > 1);
    }
}
