using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;

namespace Buildtown.Game.Flow;

public sealed partial class GameManager
{
    /// <summary>
    /// The camera button of the interior levels: hides the free-look camera and moves on to the next of the room's
    /// three fixed cameras, judged by which of them is shown. Other levels do nothing.
    /// </summary>
    public void ChangeCamera()
    {
        int first;
        switch (Preferences.Instance.Level)
        {
            case 7 or 8: first = 3; break;
            case 10: first = 0; break;
            default: return;
        }
        var a = cameras[first];
        var b = cameras[first + 1];
        var c = cameras[first + 2];
        orbitCamera!.SetActive(false);
        switch (a.ActiveSelf, b.ActiveSelf, c.ActiveSelf)
        {
            case (false, false, false):
                a.SetActive(true);
                break;
            case (true, false, false):
                a.SetActive(false);
                b.SetActive(true);
                break;
            case (false, true, false):
                b.SetActive(false);
                c.SetActive(true);
                break;
            case (false, false, true):
                c.SetActive(false);
                a.SetActive(true);
                break;
        }
    }

    /// <summary>Removes the roll of <paramref name="obj"/> about its local z axis.</summary>
    public void dollanimationcamerafixed(SceneObject obj)
    {
        var angles = obj.Transform.LocalEulerAngles;
        obj.Transform.LocalEulerAngles = angles with { Z = 0 };
    }

    /// <summary>Turns the free-look camera of <see cref="orbitCamera"/> on, with its wall-clip guard (one component
    /// here); the level start does this whatever state the scene left it in.</summary>
    // The free-look camera carries its own wall-clip guard, so enabling it enables both.
    private void EnableFreeLookCamera() => orbitCamera!.GetComponent<FreeLookCamera>()!.Enabled = true;
}
