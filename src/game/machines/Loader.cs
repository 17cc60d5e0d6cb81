using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;

namespace Buildtown.Game.Machines;

/// <summary>A tipping trailer: one button tips it and opens its tailgate while sand pours out, and both return; it
/// trailer runs on real time, so it also tips while the game is paused.</summary>
public sealed class Loader : Component
{
    /// <summary>The tipping body.</summary>
    public SceneObject? trailer;
    /// <summary>Its tailgate.</summary>
    public SceneObject? trailerDoor;
    /// <summary>The pouring sand.</summary>
    public SceneObject? sandParticles;

    /// <summary>Tips the trailer and returns it, 3 s each way.</summary>
    public void UnloadLoader()
    {
        Log.Debug("Doing");
        sandParticles?.SetActive(true);
        var body = trailer!.Transform;
        body.TweenLocalRotate(new Vector3(0, 90, -40), 3).SetRealTime()
            .OnComplete(() => body.TweenLocalRotate(new Vector3(0, 90, 0), 3).SetRealTime());
        var door = trailerDoor!.Transform;
        door.TweenLocalRotate(new Vector3(0, 0, 40), 3).OnComplete(() =>
        {
            door.TweenLocalRotate(Vector3.Zero, 3);
            sandParticles?.SetActive(false);
        });
    }
}
