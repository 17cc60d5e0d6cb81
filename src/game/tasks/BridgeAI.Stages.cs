/*
 * Plays out what follows a drop: btnDrop calls StageSteps once the slab is detached and retagged,
 * and the level and pickCount choose the steps. These steps hide and show marks, schedule camera
 * changes, make the next slab takeable and start the piece animations, which run on after the
 * method returns. The place chains share the static animationCount and stop across zones, so a
 * stage that follows a finished chain has to clear stop first. An exception in a step skips the
 * remaining ones; btnDrop logs it and still reports the drop.
 */
using Buildtown.Engine;
using Buildtown.Engine.Physics;

namespace Buildtown.Game.Tasks;

public sealed partial class BridgeAI
{
    /// <summary>The steps of this zone's stage at <paramref name="level"/>, in order; levels without stages have none.</summary>
    private void StageSteps(int level)
    {
        // A pair without a case does nothing. A chain's start index applies to its first piece
        // only: in (3, 2) piece 45 flies first, then CountPiece raises the shared counter and the
        // piece it names follows, so the counter must stand at 45 for 46 to be next.
        switch (level, pickCount)
        {
            // Leaves stop and animationCount as they are, so it relies on ResetCounters: a stop
            // still true would make placeAnimationspeed return at once.
            case (3, 1):
                HidePickMark(0);
                CameraOn(VP(4), 0);
                Guard(30, 0);
                ArmSlab(1, 10);
                CameraOn(VP(3), 10);
                Guard(20, 10);
                ShowPlaceMark(1, 10);
                placeAnimationspeed(0, 0.2f);
                break;
            case (3, 2):
                stop = false;
                CameraOn(VP(4), 0);
                Guard(30, 0);
                HidePickMark(1);
                placeAnimationspeed(45, 0.2f);
                break;
            case (4, 1):
                stop = false;
                placingBody!.SetActive(false);
                HidePickMark(0);
                CameraOn(VP(4), 0);
                Guard(40, 0);
                ArmSlab(1, 30);
                ShowPlaceMark(1, 30);
                CameraOn(VP(1), 30);
                Guard(38, 26);
                threadAnimationwithlengthwithoutplace(0, 0.05f, 0, 304);
                break;
            case (4, 2):
                placingBody!.SetActive(false);
                stop = false;
                HidePickMark(1);
                CameraOn(VP(4), 0);
                Guard(40, 0);
                ArmSlab(2, 20);
                Guard(30, 26);
                CameraOn(VP(1), 20);
                ShowPlaceMark(2, 20);
                threadAnimationwithlengthwithoutplace(0, 0.05f, 0, 179);
                break;
            case (4, 3):
                placingBody!.SetActive(false);
                stop = false;
                HidePickMark(2);
                CameraOn(VP(4), 0);
                Guard(40, 0);
                animationCount = 0;
                placeAnimation(0);
                break;
            case (8, 1):
                stop = false;
                animationCount = 0;
                OpenStage(1);
                HidePickMark(0);
                placeAnimation(0);
                break;
            case (8, 2):
                stop = false;
                HidePickMark(0);
                HidePickMark(1);
                placeAnimation(2);
                break;
            case (9, 1):
                stop = false;
                animationCount = 0;
                Detach(0, 1);
                OpenStage(1);
                HidePickMark(0);
                placeAnimationspeed(0, 1);
                break;
            case (9, 2):
                stop = false;
                Detach(2, 3);
                OpenStage(2);
                HidePickMark(1);
                placeAnimationspeed(2, 1);
                break;
            case (9, 3):
                stop = false;
                HidePickMark(0);
                HidePickMark(2);
                EaseToPose(placing[4], picks[4], 3);
                break;
            case (10, 1):
                stop = false;
                animationCount = 0;
                Detach(0, 6);
                OpenStage(1);
                HidePickMark(0);
                placeAnimationspeed(0, 0.5f);
                break;
            case (10, 2):
                stop = false;
                Detach(7, 10);
                HidePickMark(0);
                HidePickMark(1);
                foreach (var mark in new[] { 1, 0, 2, 3 }) sv!.placingAnimation[mark].SetActive(false);
                placeAnimationspeed(11, 1);
                break;
        }
    }

    /// <summary>
    /// Needs sv, which Lateget sets two seconds after start; earlier calls throw.
    /// </summary>
    private SceneObject VP(int i) => sv!.VehiclesParts[i];

    private void CameraOn(SceneObject target, float time) => lm!.LateFreeCamaraSet(target, time);

    /// <summary>
    /// Distance comes first, then time; both are floats, so swapped arguments would still compile.
    /// </summary>
    private void Guard(float distance, float time) => lm!.LateFreeCamaradistanceset(distance, time);

    /// <summary>
    /// OnTriggerEnter ignores a slab without SlabTag, so the delay holds back the next stage. In
    /// (4, 1), with delay starting at 0 and add at 0.1, the last of 304 copies waits 30.3 s, close
    /// to the 30 s used here.
    /// </summary>
    private void ArmSlab(int stage, float time) => StartSequence(lateTag(sv!.placingWalls[stage], SlabTag, time));

    private void ShowPlaceMark(int stage, float time) => StartSequence(LateOnOFF(sv!.placingAnimation[stage], true, time));

    private void HidePickMark(int stage) => sv!.PickAnimation[stage].SetActive(false);

    /// <summary>Opens stage <paramref name="stage"/> at once: its slab is taken by the hook, its pick volume is armed
    /// and its place mark shown.</summary>
    private void OpenStage(int stage)
    {
        // Set at once, unlike ArmSlab, which waits in a sequence.
        sv!.placingWalls[stage].Tag = SlabTag;
        sv.picks[stage].GetComponent<BoxCollider>()!.Enabled = true;
        sv.placingAnimation[stage].SetActive(true);
    }

    /// <summary>
    /// Both ends are included: Detach(0, 6) frees seven pieces, and last must be below
    /// placing.Length.
    /// </summary>
    private void Detach(int first, int last)
    {
        for (var i = first; i <= last; i++) placing[i].Transform.SetParent(null);
    }
}
