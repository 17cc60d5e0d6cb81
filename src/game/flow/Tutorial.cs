using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>
/// The step-by-step hints of level 1: one hint at a time; using the control a hint teaches hides it, and the next
/// hint follows a second later. Controls used out of turn are ignored.
/// </summary>
public sealed class Tutorial : Component
{
    /// <summary>Number of hints, one per step.</summary>
    public const int StepCount = 9;

    /// <summary>The hint objects, in the order of the steps.</summary>
    public SceneObject[] tutorials = Array.Empty<SceneObject>();

    /// <summary>Number of steps done, 0 to 9.</summary>
    public int count;

    protected override void Start()
    {
        count = 0;
        tutorials[0].SetActive(true);
    }

    /// <summary>Step 0, the move control.</summary>
    public void CharacterMove()
    {
        Log.Debug("First Click" + Preferences.Instance.Level);
        Step(0);
    }

    /// <summary>Step 1, the rotate control.</summary>
    public void CharacterRotate() => Step(1);

    /// <summary>Step 2.</summary>
    public void PickUpCar() => Step(2);

    /// <summary>Step 3.</summary>
    public void GunAimSet() => Step(3);

    /// <summary>Step 4.</summary>
    public void ShootFire() => Step(4);

    /// <summary>Step 5.</summary>
    public void PlayerHealth() => Step(5);

    /// <summary>Step 6.</summary>
    public void MissionHelp() => Step(6);

    /// <summary>Step 7.</summary>
    public void MissionKey() => Step(7);

    /// <summary>Step 8, the last.</summary>
    public void Radar() => Step(8);

    private void Step(int k)
    {
        if (Preferences.Instance.Level != 1 || count != k) return;
        tutorials[k].SetActive(false);
        count = k + 1;
        StartSequence(WaitNextMessage(1));
    }

    private IEnumerator<Wait> WaitNextMessage(int t)
    {
        yield return Wait.Seconds(t);
        if (count != StepCount) tutorials[count].SetActive(true);
    }
}
