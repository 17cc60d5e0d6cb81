using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Game.House;

namespace Buildtown.Game.Tests.House;

public sealed class WallCutawayTests
{
    /// <summary>A room 10 m by 8 m at the origin, seen from 12 m in front of it and 6 m up.</summary>
    private static readonly Bounds Room = new(new Vector3(0, 1.5f, 0), new Vector3(5, 1.5f, 4));
    private static readonly Vector3 Eye = new(0, 6, 12);

    [Theory]
    [InlineData(0, 1.5f, 4.2f, 10, 3, 0.3f, true)]   // the front wall, between the eye and the room
    [InlineData(-5.2f, 1.5f, 0, 0.3f, 3, 8, false)]  // a side wall, beside the sight lines
    [InlineData(0, 1.5f, -4.2f, 10, 3, 0.3f, false)] // the back wall, behind the room
    [InlineData(0, 1.5f, 20, 10, 3, 0.3f, false)]    // a wall behind the eye
    public void AWallIsCutAwayOnlyWhenItStandsBetweenTheCameraAndTheRoom(float x, float y, float z, float sx, float sy, float sz, bool cut)
    {
        var wall = new Bounds(new Vector3(x, y, z), new Vector3(sx, sy, sz) / 2);
        Assert.Equal(cut, WallCutaway.Blocks(wall, Eye, Room));
    }

    [Fact]
    public void TheWallsComeBackWhenARigIsShownOverTheRoomCamera()
    {
        var host = StartRoom();
        var front = SceneObject.Find("front wall")!.GetComponent<MeshRenderer>()!;
        Assert.False(front.Enabled);
        SceneObject.FindObjectOfType<WallCutaway>()!.over[0].SetActive(true);
        host.Step();
        Assert.True(front.Enabled);
    }

    [Fact]
    public void AWallOrACameraThatMovesIsSeenAgain()
    {
        var host = StartRoom();
        var front = SceneObject.Find("front wall")!;
        var renderer = front.GetComponent<MeshRenderer>()!;
        front.Transform.Position = new Vector3(0, 1.5f, 20);
        host.Step();
        Assert.True(renderer.Enabled);
        front.Transform.Position = new Vector3(0, 1.5f, 4.2f);
        host.Step();
        Assert.False(renderer.Enabled);
        SceneObject.Find("room camera")!.Transform.Position = new Vector3(0, 6, -12);
        host.Step();
        Assert.True(renderer.Enabled);
    }

    /// <summary>The room with its front wall between it and the room camera, one frame on.</summary>
    private static HeadlessHost StartRoom()
    {
        var host = FreshRun.Start();
        SceneManager.Register("cutaway", _ =>
        {
            var cutaway = new SceneObject("cutaway").AddComponent<WallCutaway>();
            var camera = new SceneObject("room camera");
            camera.Transform.Position = Eye;
            var rig = new SceneObject("rig");
            rig.SetActive(false);
            var wall = Primitives.Create(PrimitiveType.Cube, "front wall", new Material("wall", Color.White));
            wall.Transform.Position = new Vector3(0, 1.5f, 4.2f);
            wall.Transform.LocalScale = new Vector3(10, 3, 0.3f);
            cutaway.views = new[] { camera };
            cutaway.focus = new[] { Room };
            cutaway.over = new[] { rig };
            cutaway.walls = new[] { wall.GetComponent<MeshRenderer>()! };
        });
        host.Start("cutaway");
        host.Step();
        return host;
    }
}
