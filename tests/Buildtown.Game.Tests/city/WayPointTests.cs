/*
 * Runs the waypoint mover in a small scene of its own and checks where it goes, which way it faces
 * and when it stops. Each test calls the Run helper, which saves a level, registers a scene with a
 * path and a guide vehicle, and starts it. The tests then advance the host by frames or game
 * seconds and read the mover's waypoint index, speed and transform. The level matters because the
 * "Destination" volume halts the mover on level 1 but not on level 2.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.City;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.City;

/// <summary>The waypoint mover: it goes round its path, turns towards the next point, and on level 1 stops at the
/// "Destination" volume.</summary>
public sealed class WayPointTests
{
    /// <summary>
    /// The corners run from (10, 0, 0) round to the origin, where the guide also starts, so the
    /// first leg is 10 units along X and the second runs along +Z.
    /// </summary>
    private static readonly Vector3[] Square = { new(10, 0, 0), new(10, 0, 10), new(0, 0, 10), new(0, 0, 0) };

    /// <summary>
    /// The mover is captured while the scene is being built, so it is set only once host.Start has
    /// run. The optional edit runs last in the build, when path and mover are already wired.
    /// </summary>
    private static (HeadlessHost Host, FollowWayPoints Mover) Run(int level, Vector3[] points, Action? edit = null)
    {
        var host = FreshRun.Start();
        Preferences.Instance.Level = level;
        FollowWayPoints mover = null!;
        SceneManager.Register("path", _ =>
        {
            var path = new SceneObject("Guide Path").AddComponent<WayPoints>();
            foreach (var (at, i) in points.Select((p, i) => (p, i)))
                new SceneObject("point " + i, path.Transform).Transform.Position = at;
            // The points must exist as children of the path before they are collected.
            path.CollectPoints();
            var guide = new SceneObject("Guide Vehicle");
            var volume = guide.AddComponent<BoxCollider>();
            volume.Size = Vector3.One;
            volume.IsTrigger = true;
            mover = guide.AddComponent<FollowWayPoints>();
            mover.pathToFollow = path;
            mover.speed = 5;
            edit?.Invoke();
        });
        host.Start("path");
        return (host, mover);
    }

    [Fact]
    public void ItGoesRoundItsPathAndStartsAgainAtTheFirstPoint()
    {
        var (host, mover) = Run(2, Square);

        Assert.True(host.RunUntil(() => mover.currentWayPointID == 1, 300));
        // The index moves on when the mover comes within about one unit of a point, not on exact
        // arrival, hence the 1.01 tolerance.
        Assert.True(Vector3.Distance(Square[0], mover.Transform.Position) < 1.01f);
        Assert.True(host.RunUntil(() => mover.currentWayPointID == 0, 1200));
        Assert.True(Vector3.Distance(Square[3], mover.Transform.Position) < 1.01f);
    }

    [Fact]
    public void ItTurnsTowardsThePointAhead()
    {
        var (host, mover) = Run(2, Square);
        host.RunUntil(() => mover.currentWayPointID == 1, 300);
        host.RunGameSeconds(1);
        // The leg from the first to the second corner points along +Z. A dot product of 0.95
        // allows about 18 degrees of error.
        Assert.True(Vector3.Dot(mover.Transform.Forward, Vector3.UnitZ) > 0.95f);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheDestinationVolumeStopsItForGoodOnLevelOneOnly(int level, bool stops)
    {
        var (host, mover) = Run(level, Square, () =>
        {
            var destination = new SceneObject("Destination Volume") { Tag = "Destination" };
            // The volume straddles the first leg, spanning X 4.5 to 5.5. The guide's own box is
            // one unit wide, so they touch when the guide is near X = 4.
            destination.Transform.Position = new Vector3(5, 0, 0);
            var volume = destination.AddComponent<BoxCollider>();
            volume.Size = new Vector3(1, 2, 4);
            volume.IsTrigger = true;
        });

        host.RunGameSeconds(3);

        Assert.Equal(stops, mover.speed == 0);
        // At speed 5, three seconds cover about 15 units, so an unstopped mover is past the first
        // corner with X above 6.
        Assert.Equal(stops, mover.Transform.Position.X < 6);
    }

    [Fact]
    public void AnEmptyPathLeavesTheMoverWhereItIs()
    {
        var (host, mover) = Run(1, Array.Empty<Vector3>());
        host.RunGameSeconds(1);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);
    }

    [Fact]
    public void AtItsOnlyPointTheMoverKeepsItsHeading()
    {
        var (host, mover) = Run(1, new[] { Vector3.Zero });
        // Mover and point are both at the origin, so there is no direction to turn to. The 90
        // degree heading must survive without becoming NaN.
        mover.Transform.EulerAngles = new Vector3(0, 90, 0);
        host.RunGameSeconds(1);

        var rotation = mover.Transform.Rotation;
        Assert.False(float.IsNaN(rotation.X) || float.IsNaN(rotation.W));
        Assert.True(Rotation.Angle(Rotation.Euler(0, 90, 0), rotation) < 0.01f);
    }
}
