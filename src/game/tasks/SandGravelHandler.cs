using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Game.Machines;

namespace Buildtown.Game.Tasks;

/// <summary>
/// The volume of the sand pile (<see cref="Id"/> 0) or the gravel pile (1): the excavator's bucket ("Hand")
/// entering it says, class-wide, what the bucket now holds. The excavator reads the flags when it scoops and the
/// mixer's hopper clears them when it takes the load.
/// </summary>
public sealed class SandGravelHandler : Component
{
    /// <summary>0 for the sand pile, 1 for the gravel pile.</summary>
    public int Id;
    /// <summary>The excavator; only <see cref="LateGet"/> fills it.</summary>
    public ExcavatorControl? ex;

    private static bool gravelcheck;
    private static bool sandcheck;


    public static bool getSandCheck() => sandcheck;

    public static bool getgravelcheck() => gravelcheck;

    public static void setSandCheck(bool value) => sandcheck = value;

    public static void setgravelcheck(bool value) => gravelcheck = value;

    /// <summary>Finds the excavator; nothing schedules it.</summary>
    public void LateGet() => ex = SceneObject.FindObjectOfType<ExcavatorControl>();

    protected override void Start()
    {
        gravelcheck = false;
        sandcheck = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Debug("id" + Id);
        if (other.Name != "Hand") return;
        // A bucket holds one kind at a time: dipping it into one pile forgets the other, or a bucket that touched
        // both would never show a load.
        if (Id == 0)
        {
            sandcheck = true;
            gravelcheck = false;
        }
        else if (Id == 1)
        {
            gravelcheck = true;
            sandcheck = false;
        }
    }
}
