using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class FrustumTests
{
    [Theory]
    [InlineData(0, 0, 10, true)]      // straight ahead
    [InlineData(0, 0, -10, false)]    // behind
    [InlineData(40, 0, 10, false)]    // far to the right of a 60 degree view
    [InlineData(0, 0, 2000, false)]   // beyond the far plane
    [InlineData(0, 0, 0.1f, true)]    // a box that reaches past the near plane
    [InlineData(6, 0, 10, true)]      // at the edge
    public void TheViewSeesWhatLiesInFrontWithinItsPlanes(float x, float y, float z, bool seen)
    {
        FreshRun.Start();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        var frustum = Frustum.From(camera.WorldToCamera * camera.Projection(16f / 9f));
        Assert.Equal(seen, frustum.CanSee(new Bounds(new Vector3(x, y, z), Vector3.One)));
    }
}
