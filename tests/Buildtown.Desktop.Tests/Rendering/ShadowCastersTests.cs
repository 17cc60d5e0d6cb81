using System.Numerics;
using Buildtown.Desktop.Rendering;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;

namespace Buildtown.Desktop.Tests.Rendering;

public sealed class ShadowCastersTests
{
    private const float Floor = -10f;

    [Theory]
    [InlineData(0, 10, 0, -1, 0, 50, true)]      // in view, sun overhead
    [InlineData(0, -10, 0, -1, 0, 50, false)]    // behind the camera, its shadow right under it
    [InlineData(0, -5, 0, -1, 1, 50, true)]      // behind the camera, its shadow thrown forward into view
    [InlineData(0, -5, 0, -1, -1, 50, false)]    // behind the camera, its shadow thrown further back
    [InlineData(-15, 10, 1, -1, 0, 50, true)]    // left of the view, its shadow thrown right into it
    [InlineData(-15, 10, -1, -1, 0, 50, false)]  // left of the view, its shadow thrown further left
    [InlineData(-15, 10, 1, -0.01f, 0, 20, true)] // a low sun's long shadow, as long as the picture allows
    [InlineData(-15, 10, 1, -0.01f, 0, 2, false)] // the same shadow cut short by a small picture
    public void AMovingCasterIsDrawnOnlyWhereItsShadowCanBeSeen(float x, float z, float sunX, float sunY, float sunZ,
        float longest, bool seen)
    {
        FreshRun.Start();
        // A camera at eye height over the floor's ten metres, looking along +Z.
        var camera = new SceneObject("eye").AddComponent<Camera>();
        var view = Frustum.From(camera.WorldToCamera * camera.Projection(16f / 9f));
        var caster = new Bounds(new Vector3(x, 0, z), new Vector3(0.5f));
        var sun = Vector3.Normalize(new Vector3(sunX, sunY, sunZ));
        Assert.Equal(seen, ShadowCasters.ShadowSeen(view, caster, sun, Floor, longest));
    }

    [Fact]
    public void WithNoFloorAShadowReachesAsFarAsThePictureAllows()
    {
        FreshRun.Start();
        var camera = new SceneObject("eye").AddComponent<Camera>();
        var view = Frustum.From(camera.WorldToCamera * camera.Projection(16f / 9f));
        var caster = new Bounds(new Vector3(-15, 0, 10), new Vector3(0.5f));
        var sun = Vector3.Normalize(new Vector3(1, -1, 0));
        Assert.True(ShadowCasters.ShadowSeen(view, caster, sun, float.NegativeInfinity, 20));
        Assert.False(ShadowCasters.ShadowSeen(view, caster, sun, float.NegativeInfinity, 2));
    }
}
