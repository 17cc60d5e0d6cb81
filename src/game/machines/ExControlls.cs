using Buildtown.Engine;

namespace Buildtown.Game.Machines;

/// <summary>
/// Turns the excavator's four named axes into joint directions once per frame. Only a push past 0.9 either way
/// moves a joint, and always at the same speed: the on-screen buttons and the keys give full deflection anyway.
/// </summary>
public sealed class ExControlls : Component
{
    private const float Deflection = 0.9f;

    /// <summary>The excavator driven; nothing happens while it is unset.</summary>
    public ExcavatorControl? ex;

    protected override void Update()
    {
        if (ex == null) return;
        ex.StateBody = Direction(Input.GetAxis("ExBodyLR"));
        // The three pitching joints run against their axis: pushing up lowers the boom and the arm and tips the bucket.
        ex.StateLBow = -Direction(Input.GetAxis("EXBodyU&D"));
        ex.StateArm = -Direction(Input.GetAxis("EXinnerBodyU&D"));
        ex.StateHand = -Direction(Input.GetAxis("ExInnerBodyLR"));
    }

    private static int Direction(float value) => value > Deflection ? 1 : value < -Deflection ? -1 : 0;
}
