/*
 * Checks the camera button on the interior levels, where GameManager.ChangeCamera steps through
 * three of six room cameras: 3 to 5 on levels 7 and 8, and 0 to 2 on level 10. Every test works on
 * the active flags of the cameras in a LevelFixture scene.
 */
namespace Buildtown.Game.Tests.Flow;

public sealed class InteriorCameraTests
{
    [Theory]
    [InlineData(8, new[] { 3, 4, 5, 3 })]
    [InlineData(7, new[] { 3, 4, 5, 3 })]
    [InlineData(10, new[] { 0, 1, 2, 0 })]
    public void TheCameraButtonCyclesTheRoomsThreeCameras(int level, int[] shownInTurn)
    {
        var (_, f) = LevelFixture.Play(level);
        // From no active camera, whichever the level starts with.
        foreach (var camera in f.Gm.cameras) camera.SetActive(false);
        // The fourth press expects the first camera again, which covers the wrap-around.
        foreach (var expected in shownInTurn)
        {
            f.Gm.ChangeCamera();
            Assert.False(f.Gm.orbitCamera!.ActiveSelf);
            // Comparing the whole list of active indices also proves that the previous camera was
            // switched off.
            Assert.Equal(new[] { expected }, Enumerable.Range(0, 6).Where(i => f.Gm.cameras[i].ActiveSelf));
        }
    }

    [Fact]
    public void OnOtherLevelsTheButtonDoesNothing()
    {
        var (_, f) = LevelFixture.Play(9);
        f.Gm.orbitCamera!.SetActive(true);
        f.Gm.ChangeCamera();
        Assert.True(f.Gm.orbitCamera!.ActiveSelf);
        Assert.All(f.Gm.cameras, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void AnUnexpectedMixOfCamerasOnlyHidesTheFreeLookCamera()
    {
        var (_, f) = LevelFixture.Play(8);
        // Cameras 3 and 5 together match no step of the cycle, so the press leaves both as they
        // were.
        f.Gm.cameras[3].SetActive(true);
        f.Gm.cameras[5].SetActive(true);
        f.Gm.ChangeCamera();
        Assert.False(f.Gm.orbitCamera!.ActiveSelf);
        Assert.Equal(new[] { 3, 5 }, Enumerable.Range(0, 6).Where(i => f.Gm.cameras[i].ActiveSelf));
    }
}
