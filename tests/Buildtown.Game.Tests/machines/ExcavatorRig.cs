using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tests.Machines;

/// <summary>
/// A bare excavator for the machine's tests: four joints in a chain with the limits of the level's machines, its
/// input mapping, the bucket's pick volume "Hand" with its dirt and sand and gravel loads, and an "Arm" volume.
/// It stands at <see cref="Home"/>, where no other volume reaches it.
/// </summary>
internal sealed class ExcavatorRig
{
    public static readonly Vector3 Home = new(0, 0, -40);

    public SceneObject Root = null!;
    public ExcavatorControl Ex = null!;
    public ObjectsPicker Picker = null!;
    public SceneObject Hand = null!;
    public SceneObject ArmVolume = null!;

    public static ExcavatorRig Build(Transform? parent = null)
    {
        var rig = new ExcavatorRig { Root = new SceneObject("excavator", parent) };
        rig.Root.Transform.Position = Home;
        var ex = rig.Ex = rig.Root.AddComponent<ExcavatorControl>();
        rig.Root.AddComponent<ExControlls>().ex = ex;
        ex.body = new SceneObject("turret", rig.Root.Transform);
        ex.lBow = new SceneObject("boom", ex.body.Transform);
        ex.arm = new SceneObject("arm", ex.lBow.Transform);
        ex.hand = new SceneObject("bucket", ex.arm.Transform);
        (ex.minBody, ex.maxBody) = (-90, 90);
        (ex.minLBow, ex.maxLBow) = (-30, 40);
        (ex.minArm, ex.maxArm) = (-60, 40);
        (ex.minHand, ex.maxHand) = (-90, 60);
        rig.Hand = Volume("Hand", ex.hand.Transform);
        rig.ArmVolume = Volume("Arm", ex.arm.Transform);
        var picker = rig.Picker = rig.Hand.AddComponent<ObjectsPicker>();
        picker.exDirt = Hidden("dirt", ex.hand.Transform);
        picker.sandParticle = Hidden("dirt particle", ex.hand.Transform);
        picker.pickerPosition = new SceneObject("held", ex.hand.Transform);
        ex.ObjectPick = picker;
        ex.SandMesh = Hidden("sand load", ex.hand.Transform);
        ex.gravelMesh = Hidden("gravel load", ex.hand.Transform);
        ex.sandEffect = new SceneObject("sand effect", ex.hand.Transform);
        return rig;
    }

    /// <summary>Puts the bucket's and the arm's volumes at <paramref name="position"/>, as if the arm swung there.</summary>
    public void Reach(Vector3 position)
    {
        Hand.Transform.Position = position;
        ArmVolume.Transform.Position = position;
    }

    public void Withdraw() => Reach(Home);

    public static SceneObject Volume(string name, Transform? parent, Vector3 size = default)
    {
        var volume = new SceneObject(name, parent);
        var box = volume.AddComponent<BoxCollider>();
        box.Size = size == default ? Vector3.One : size;
        box.IsTrigger = true;
        return volume;
    }

    private static SceneObject Hidden(string name, Transform parent)
    {
        var o = new SceneObject(name, parent);
        o.SetActive(false);
        return o;
    }
}
