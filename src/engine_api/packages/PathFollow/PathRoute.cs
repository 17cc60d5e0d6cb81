using System.Numerics;

namespace Buildtown.Engine.Packages.PathFollow;

/// <summary>A path of straight segments through points, measured by distance from its first point. A closed route
/// ends with a copy of its first point.</summary>
internal sealed class PathRoute
{
    private Vector3[] _points = [];
    private float[] _distances = [];
    private int _waypointCount;
    private bool _closed;

    /// <summary>The number of points along the route, the closing copy included.</summary>
    public int PointCount { get; private set; }

    /// <summary>The length of the route.</summary>
    public float Length { get; private set; }

    /// <summary>Measures the route through <paramref name="waypoints"/>, closed back to the first with <paramref name="closed"/>.</summary>
    public void Build(Vector3[] waypoints, bool closed)
    {
        _waypointCount = waypoints.Length;
        _closed = closed && waypoints.Length > 1;
        PointCount = waypoints.Length + (_closed ? 1 : 0);
        if (_points.Length < PointCount)
        {
            _points = new Vector3[PointCount];
            _distances = new float[PointCount];
        }
        Length = 0;
        for (var i = 0; i < PointCount; i++)
        {
            _points[i] = waypoints[i % waypoints.Length];
            if (i > 0) Length += Vector3.Distance(_points[i - 1], _points[i]);
            _distances[i] = Length;
        }
    }

    /// <summary>The distance of point <paramref name="point"/> from the start.</summary>
    public float DistanceOf(int point) => _distances[point];

    /// <summary>The waypoint a route point stands for (the closing copy is waypoint 0).</summary>
    public int WaypointIndex(int point) => point % Math.Max(1, _waypointCount);

    /// <summary>The first point that lies beyond <paramref name="distance"/>.</summary>
    public int FirstPointAfter(float distance)
    {
        var point = 0;
        while (point < PointCount && _distances[point] <= distance) point++;
        return point;
    }

    /// <summary>The distance <paramref name="ahead"/> beyond <paramref name="distance"/>: round the start on a closed route,
    /// held at the end on an open one.</summary>
    public float Ahead(float distance, float ahead)
    {
        var target = distance + ahead;
        if (target <= Length) return target;
        return _closed && Length > 0 ? target % Length : Length;
    }

    /// <summary>The position at <paramref name="distance"/> along the route, clamped to its ends.</summary>
    public Vector3 PositionAt(float distance)
    {
        if (PointCount == 0) return Vector3.Zero;
        if (distance <= 0) return _points[0];
        if (distance >= Length) return _points[PointCount - 1];
        var next = FirstPointAfter(distance);
        var segmentStart = _distances[next - 1];
        var segmentLength = _distances[next] - segmentStart;
        var t = segmentLength > 0 ? (distance - segmentStart) / segmentLength : 1;
        return Vector3.Lerp(_points[next - 1], _points[next], t);
    }
}
