/*
 * Checks how MovingParts merges the parts under one parent into a group, and when a part leaves or
 * rejoins it. Each test starts with a car of two parts, changes something, and calls Frames to
 * refresh the groups from the active renderers. It then looks at who is merged and at the group's
 * Version, which changes with its members and stays the same while the parent merely moves.
 */
using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Imaging;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class MovingPartsTests
{
    private readonly MovingParts _parts = new();
    private readonly SceneObject _car;
    private readonly MeshRenderer _body;
    private readonly MeshRenderer _cab;

    public MovingPartsTests()
    {
        // xUnit makes a new instance for each test, so each one gets its own run, car and
        // MovingParts.
        FreshRun.Start();
        _car = new SceneObject("car");
        _body = Part("body", new Material("paint", Color.Red));
        _cab = Part("cab", new Material("glass", Color.Blue));
    }

    [Fact]
    public void StillPartsOfOneParentAreMergedIntoOneGroupThatFollowsTheParent()
    {
        // One refresh is enough for parts not seen before; the wait of StillFrames applies to a
        // part that has moved.
        Frames(1);
        var group = Assert.Single(_parts.Groups);
        Assert.Same(_car.Transform, group.Anchor);
        Assert.Equal(2, group.Members.Count);
        Assert.True(_parts.IsMerged(_body) && _parts.IsMerged(_cab));

        // The whole car driving off moves the group's frame, not its parts within it: nothing to merge again.
        var version = group.Version;
        for (var i = 0; i < 10; i++)
        {
            _car.Transform.Position += new Vector3(1, 0, 0);
            Frames(1);
        }
        Assert.Equal(version, group.Version);
    }

    public static TheoryData<string> PartsDrawnOnTheirOwn => new() { "static", "transparent", "textured", "no parent" };

    [Theory]
    [MemberData(nameof(PartsDrawnOnTheirOwn))]
    public void PartsThatCannotBeMergedAreLeftToBeDrawnOnTheirOwn(string kind)
    {
        // Joins the two ordinary parts, which must still form the only group without it.
        var odd = Part(kind, new Material("plain", Color.White));
        switch (kind)
        {
            case "static": odd.IsStatic = true; break;
            case "transparent": odd.SharedMaterial = new Material("see-through", Color.White.WithAlpha(0.5f), RenderMode.Transparent); break;
            case "textured": odd.SharedMaterial = new Material("picture", Color.White) { Texture = new PixelBuffer(2, 2) }; break;
            // Without a parent there is no transform for a group to follow.
            case "no parent": odd.Transform.SetParent(null); break;
        }
        Frames(1);
        Assert.False(_parts.IsMerged(odd));
        Assert.DoesNotContain(odd, Assert.Single(_parts.Groups).Members);
    }

    [Fact]
    public void APartThatMovesUnderItsParentLeavesAtOnceAndComesBackOnceItHasKeptStill()
    {
        Frames(1);
        var group = _parts.Groups[0];
        var version = group.Version;

        // Turning the cab changes its place relative to the car, which driving the whole car does
        // not.
        _cab.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
        Frames(1);
        Assert.False(_parts.IsMerged(_cab));
        Assert.True(_parts.IsMerged(_body));
        Assert.NotEqual(version, group.Version);

        // The refresh that notices the turn is not counted as a still one. If StillFrames were 3,
        // the cab would be out for that refresh and two more, and back on the next.
        Frames(MovingParts.StillFrames - 1);
        Assert.False(_parts.IsMerged(_cab));
        Frames(1);
        Assert.True(_parts.IsMerged(_cab));
        Assert.Equal(2, group.Members.Count);
    }

    [Theory]
    [InlineData("colour")]
    [InlineData("see-through")]
    [InlineData("picture")]
    public void AChangedLookTakesThePartOutOfTheMergedMesh(string change)
    {
        Frames(1);
        // The material is changed in place and the renderer keeps the same object, so the change
        // can only be noticed from the material's values. The body has a material of its own and
        // must stay merged.
        var material = _cab.GetSharedMaterial(0)!;
        switch (change)
        {
            case "colour": material.Color = Color.Green; break;
            case "see-through": material.Mode = RenderMode.Transparent; break;
            case "picture": material.Texture = new PixelBuffer(2, 2); break;
        }
        Frames(1);
        Assert.False(_parts.IsMerged(_cab));
        Assert.True(_parts.IsMerged(_body));
    }

    [Fact]
    public void HidingAPartTakesItOutAndShowingItAgainPutsItBack()
    {
        Frames(1);
        var group = _parts.Groups[0];
        var version = group.Version;

        _cab.SceneObject.SetActive(false);
        Frames(1);
        // The group itself lives on with one member, under a new version.
        Assert.Equal([_body], group.Members);
        Assert.NotEqual(version, group.Version);

        version = group.Version;
        _cab.SceneObject.SetActive(true);
        // Unlike a part that moved, one shown again is back after a single refresh.
        Frames(1);
        Assert.Equal(2, group.Members.Count);
        Assert.NotEqual(version, group.Version);
    }

    [Fact]
    public void AGroupWhosePartsAreAllGoneIsRemoved()
    {
        Frames(1);
        var group = _parts.Groups[0];
        _car.SetActive(false);
        Frames(1);
        Assert.Empty(_parts.Groups);
        // The dropped group can still be found in Removed after the refresh that took it out of
        // Groups.
        Assert.Equal([group], _parts.Removed);
    }

    [Fact]
    public void RecordsUsedAgainForANewCarCarryNothingOfTheOldOne()
    {
        Frames(1);
        _car.SetActive(false);
        // Long enough unseen for the old car's parts to be forgotten, and its group long gone.
        Frames(1300);
        var van = new SceneObject("van");
        var side = Primitives.Create(PrimitiveType.Cube, "side", new Material("paint", Color.Green), van.Transform).GetComponent<MeshRenderer>()!;
        Frames(1);
        var group = Assert.Single(_parts.Groups);
        Assert.Same(van.Transform, group.Anchor);
        Assert.Equal([side], group.Members);
        Assert.True(group.Meshes.Count == 0 && group.StandIn.Count == 0);

        // The old car coming back is merged afresh, in a group of its own.
        _car.SetActive(true);
        // The old parts rejoin on the first refresh, without waiting for StillFrames.
        Frames(1);
        Assert.Equal(2, _parts.Groups.Count);
        Assert.True(_parts.IsMerged(_body) && _parts.IsMerged(_cab));
    }

    /// <summary>
    /// Makes a cube under the car, so that its parts share one anchor; the case without a parent
    /// detaches its cube afterwards.
    /// </summary>
    private MeshRenderer Part(string name, Material material) =>
        Primitives.Create(PrimitiveType.Cube, name, material, _car.Transform).GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Each refresh stands for one drawn frame. The active renderers are read anew every time, so
    /// changes made before the call show in its first refresh.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _parts.Refresh(MeshRenderer.Active);
    }
}
