/*
 * Checks how mesh renderers place, draw and repaint themselves, using primitives built in a
 * headless scene. Each test that makes scene objects first calls HeadlessHost.Fresh, because the
 * renderer list and the static version are class-wide and would otherwise carry over between
 * tests. The tests then change a transform, a flag or a material and read the result from the
 * renderer or from those class-wide members. Bounds and material floats are also tested alone,
 * without a scene.
 */
using System.Numerics;
using Buildtown.Engine.Rendering;

namespace Buildtown.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    private static readonly Material Grey = new("grey", Color.Gray);

    /// <summary>
    /// Compares by distance, since a rotation by 90 degrees leaves small rounding errors that exact
    /// equality would refuse.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldBoundsFollowParentScaleRotationAndPosition()
    {
        HeadlessHost.Fresh();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = Primitives.Create(PrimitiveType.Cube, "box", Grey, parent.Transform);
        box.Transform.LocalPosition = new Vector3(0, 1, 0);
        box.Transform.LocalScale = new Vector3(1, 1, 3);
        box.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        // The local offset (0, 1, 0) doubles under the parent's scale and is added to (10, 0, 0),
        // giving (10, 2, 0). The box measures (1, 1, 3); the quarter turn about Y lays its long
        // side along X, and doubling gives (6, 2, 2).
        var bounds = box.GetComponent<MeshRenderer>()!.Bounds;
        AssertNear(new Vector3(10, 2, 0), bounds.Center);
        AssertNear(new Vector3(6, 2, 2), bounds.Size);
    }

    [Fact]
    public void BoundsGrowToHoldPointsAndBoxes()
    {
        var bounds = new Bounds(Vector3.Zero, Vector3.One).Encapsulate(new Vector3(3, 0, 0))
            .Encapsulate(new Bounds(new Vector3(0, -5, 0), new Vector3(1, 1, 1)));
        // The second constructor argument is the half size: the added box spans -6 to -4 in Y, so
        // the minimum drops to -6. The point alone pushes the maximum X to 3.
        AssertNear(new Vector3(-1, -6, -1), bounds.Min);
        AssertNear(new Vector3(3, 1, 1), bounds.Max);
        Assert.True(bounds.Contains(new Vector3(2, -5.5f, 0)));
        Assert.False(bounds.Intersects(new Bounds(new Vector3(0, 3, 0), new Vector3(1, 0.5f, 1))));
    }

    [Fact]
    public void OnlyEnabledRenderersOnActiveObjectsAreDrawn()
    {
        var host = HeadlessHost.Fresh();
        var road = Primitives.Create(PrimitiveType.Cube, "road", Grey).GetComponent<MeshRenderer>()!;
        road.Enabled = false;
        var marker = Primitives.Create(PrimitiveType.Sphere, "marker", Grey).GetComponent<MeshRenderer>()!;
        host.Step();
        Assert.Equal(new[] { marker }, MeshRenderer.Active);

        road.Enabled = true;
        marker.SceneObject.SetActive(false);
        // No step runs between the two changes and this check, so the list must follow them at
        // once.
        Assert.Equal(new[] { road }, MeshRenderer.Active);
    }

    [Fact]
    public void ShowingHidingOrRepaintingAStaticRendererMovesTheStaticVersion()
    {
        HeadlessHost.Fresh();
        var wall = Primitives.Create(PrimitiveType.Cube, "wall", Grey).GetComponent<MeshRenderer>()!;
        var before = MeshRenderer.StaticVersion;
        wall.IsStatic = true;
        // Arguments are evaluated left to right: the old version is passed first, then the
        // assignment stores the new one for the next comparison.
        Assert.NotEqual(before, before = MeshRenderer.StaticVersion);
        wall.SceneObject.SetActive(false);
        Assert.NotEqual(before, before = MeshRenderer.StaticVersion);
        wall.SceneObject.SetActive(true);
        Assert.NotEqual(before, before = MeshRenderer.StaticVersion);
        wall.SharedMaterial = new Material("painted", Color.Red);
        Assert.NotEqual(before, MeshRenderer.StaticVersion);
    }

    [Fact]
    public void ChangingTheOwnMaterialLeavesTheSharedOneAlone()
    {
        HeadlessHost.Fresh();
        var shared = new Material("bay", Color.White);
        var first = Primitives.Create(PrimitiveType.Cube, "bay 1", shared).GetComponent<MeshRenderer>()!;
        var second = Primitives.Create(PrimitiveType.Cube, "bay 2", shared).GetComponent<MeshRenderer>()!;

        // Reading Material gives this renderer a material of its own, and later reads return that
        // same instance, so green reaches neither the shared material nor the second box.
        first.Material!.Color = Color.Green;
        Assert.Equal(Color.Green, first.Material.Color);
        Assert.Same(first.Material, first.Material);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
    }

    [Fact]
    public void ACopyOfATemplateSharesItsMeshAndMaterials()
    {
        var host = HeadlessHost.Fresh();
        var template = SceneManager.BuildTemplate(() => Primitives.Create(PrimitiveType.Capsule, "worker", Grey));
        template.GetComponent<MeshRenderer>()!.IsStatic = true;
        var copy = SceneObject.Instantiate(template);
        host.Step();
        var renderer = copy.GetComponent<MeshRenderer>()!;
        Assert.Same(MeshPrimitives.Get(PrimitiveType.Capsule), renderer.Mesh);
        Assert.Same(Grey, renderer.SharedMaterial);
        Assert.True(renderer.IsStatic);
        Assert.Contains(renderer, MeshRenderer.Active);
    }

    [Fact]
    public void NamedFloatsAndTheSkyRotationAreKept()
    {
        var sky = SkyMaterial.Create("day", Color.Blue, Color.White, Color.Gray);
        Assert.Equal(0f, sky.GetFloat(SkyMaterial.Rotation));
        sky.SetFloat("_Rotation", 42.5f);
        Assert.Equal(42.5f, new Material(sky).GetFloat(SkyMaterial.Rotation));
        Assert.False(sky.HasFloat("_Exposure"));
        // A float that was not set reads as 0, so only HasFloat can tell it from one set to 0.
        Assert.Equal(0f, sky.GetFloat("_Exposure"));
    }
}
