using Buildtown.Engine;
using Buildtown.Engine.Packages.Cameras;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.Flow;

/// <summary>The delayed camera and vehicle tweaks of the level set-up: each runs as a timed sequence of its own and
/// applies its value when its own wait ends (a wait of 0 applies at the next frame).</summary>
public sealed partial class LevelManager
{
    /// <summary>After <paramref name="time"/> s, the chase camera follows at <paramref name="distance"/> and <paramref name="height"/>.</summary>
    public void DriveCameraSetting(float distance, float height, float time) => StartSequence(DriveCameraSteps(distance, height, time));

    /// <summary>After <paramref name="time"/> s, the rigid body of <paramref name="veh"/> gets <paramref name="mass"/> and linear <paramref name="drag"/>.</summary>
    public void VehicleWeight(float mass, float drag, SceneObject veh, float time) => StartSequence(VehicleWeightSteps(mass, drag, veh, time));

    /// <summary>After <paramref name="time"/> s, the free-look camera orbits <paramref name="Target"/>.</summary>
    public void LateFreeCamaraSet(SceneObject Target, float time) => StartSequence(FreeCameraTargetSteps(Target, time));

    /// <summary>After <paramref name="time"/> s, the free-look camera's wall-clip guard keeps <paramref name="value"/> metres at least.</summary>
    public void LateFreeCamaradistanceset(float value, float time) => StartSequence(FreeCameraDistanceSteps(value, time));

    /// <summary>After <paramref name="time"/> s, the look-at component on <paramref name="obj1"/> turns it towards <paramref name="obj2"/>.</summary>
    public void LateArrowSet(SceneObject obj1, SceneObject obj2, float time) => StartSequence(LookAtSteps(obj1, obj2, time));

    /// <summary>Makes a look-at component target an object after a wait; shared with the switcher's own arrow call.</summary>
    internal static IEnumerator<Wait> LookAtSteps(SceneObject obj, SceneObject target, float time)
    {
        yield return Wait.Seconds(time);
        obj.GetComponent<LookAtTarget>()!.target = target.Transform;
    }

    private IEnumerator<Wait> DriveCameraSteps(float distance, float height, float time)
    {
        yield return Wait.Seconds(time);
        Chase.distance = distance;
        Chase.height = height;
    }

    private static IEnumerator<Wait> VehicleWeightSteps(float mass, float drag, SceneObject veh, float time)
    {
        yield return Wait.Seconds(time);
        var body = veh.GetComponent<Rigidbody>()!;
        body.Mass = mass;
        body.Drag = drag;
    }

    private IEnumerator<Wait> FreeCameraTargetSteps(SceneObject target, float time)
    {
        yield return Wait.Seconds(time);
        FreeLook.target = target.Transform;
    }

    private IEnumerator<Wait> FreeCameraDistanceSteps(float value, float time)
    {
        yield return Wait.Seconds(time);
        FreeLook.closestDistance = value;
    }

    /// <summary>Freezes the first vehicle of level 4 after <paramref name="time"/> s; <paramref name="obj"/> is not used.</summary>
    public void lateFreez(SceneObject obj, float time) => StartSequence(FreezeSteps(3, time));

    /// <summary>Freezes the first vehicle of the level at table index <paramref name="level"/> after <paramref name="time"/> s.</summary>
    public void lateFreezVehicle(int level, SceneObject obj, float time) => StartSequence(FreezeSteps(level, time));

    private IEnumerator<Wait> FreezeSteps(int levelIndex, float time)
    {
        yield return Wait.Seconds(time);
        playervehicles[levelIndex].Vehicles[0].GetComponent<Rigidbody>()!.Constraints = RigidbodyConstraints.FreezeAll;
    }

    /// <summary>Hides the images of driving buttons 2 and 3 and moves button 1 to where button 3 is.</summary>
    public void lateChange()
    {
        Log.Debug("Enter hain");
        SetImageShown(gm!.driveBtn[2], false);
        SetImageShown(gm.driveBtn[3], false);
        gm.driveBtn[1].Transform.Position = gm.driveBtn[3].Transform.Position;
    }
}
