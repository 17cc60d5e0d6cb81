/*
 * Builds a small playable level for drop zone tests and then acts as the player's hand on the
 * hook. Play creates the fixture and passes Build to the level fixture, which fills in the hook,
 * slabs, zones and goals and runs the caller's edit last; the clock then advances 4.5 s before the
 * test gets control. From there a test calls Carry or MoveHookTo, which teleport the trigger
 * volume and step the host so that physics and scripts can react. The slabs lie at z 10 and the
 * zones at z -10, so the hook meets one at a time.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Game.Machines;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;

namespace Buildtown.Game.Tests.Tasks;

/// <summary>A slab level of the flow fixture with a hook, slabs "place1" to "place3", drop zones and the mission
/// goals; the test moves the hook (a trigger volume) to make things happen.</summary>
internal sealed class DropZoneFixture
{
    public HeadlessHost Host = null!;
    public LevelFixture Level = null!;
    public AttachOnCollision_QR2 Hook = null!;
    public SceneObject[] Slabs = null!;
    public BridgeAI[] Zones = null!;
    public MissionAI Goals = null!;

    /// <summary>Level <paramref name="level"/> with <paramref name="zones"/> zones of <paramref name="pieces"/> pieces each,
    /// 4 s into the level (the zones and the hook are found).</summary>
    public static DropZoneFixture Play(int level, int zones = 2, int pieces = 3, Action<DropZoneFixture>? edit = null)
    {
        // The object must exist before the level is played because the callback fills it. Host is
        // assigned only once Play has returned, so an edit run during the build can use Level but
        // still finds Host null.
        var f = new DropZoneFixture();
        (f.Host, f.Level) = LevelFixture.Play(level, lf => f.Build(lf, level, zones, pieces, edit));
        f.Host.RunGameSeconds(4.5f);
        return f;
    }

    private void Build(LevelFixture lf, int level, int zoneCount, int pieces, Action<DropZoneFixture>? edit)
    {
        Level = lf;
        var root = lf.Lm.Levels[level - 1];
        var gm = lf.Gm;
        gm.AttachBtn = new SceneObject("AttachBtn");
        gm.AttachFilledImage = gm.AttachBtn.AddComponent<Image>();
        gm.DropBtn = new SceneObject("DropBtn");
        gm.DropFilledImage = gm.DropBtn.AddComponent<Image>();
        gm.Hook = new SceneObject("Hook");
        var hook = new SceneObject("attach volume", root.Transform);
        hook.Transform.Position = new Vector3(0, 50, 0);
        var volume = hook.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        Hook = hook.AddComponent<AttachOnCollision_QR2>();
        var sv = lf.Lm.sv[level - 1];
        Slabs = new SceneObject[3];
        sv.placingAnimation = new SceneObject[3];
        sv.PickAnimation = new SceneObject[3];
        sv.picks = new SceneObject[3];
        Zones = new BridgeAI[zoneCount];
        for (var i = 0; i < 3; i++)
        {
            // Only "place1" starts with the tag PlacingBody; the other two start untagged.
            Slabs[i] = new SceneObject("place" + (i + 1), root.Transform) { Tag = i == 0 ? "PlacingBody" : "Untagged" };
            Slabs[i].Transform.Position = new Vector3(10 * i, 0, 10);
            Slabs[i].AddComponent<BoxCollider>();
            Slabs[i].AddComponent<Rigidbody>().IsKinematic = true;
            sv.placingAnimation[i] = new SceneObject("place mark " + i, root.Transform);
            sv.PickAnimation[i] = new SceneObject("pick mark " + i, root.Transform);
            sv.PickAnimation[i].SetActive(false);
        }
        for (var z = 0; z < zoneCount; z++)
        {
            var o = new SceneObject("zone " + (z + 1), root.Transform);
            o.Transform.Position = new Vector3(10 * z, 0, -10);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(2, 2, 2);
            box.IsTrigger = true;
            box.Enabled = false;
            Zones[z] = o.AddComponent<BridgeAI>();
            Zones[z].pickCount = z + 1;
            Zones[z].AC = Hook;
            // Limits are cumulative: with two zones of three pieces they are 3 and 6. Both zones
            // still get arrays of all 6 pieces and poses, so an index that runs on past the first
            // limit stays in range.
            Zones[z].limit = pieces * (z + 1);
            Zones[z].placing = Enumerable.Range(0, pieces * zoneCount).Select(i => new SceneObject("piece " + i, root.Transform)).ToArray();
            Zones[z].picks = Enumerable.Range(0, pieces * zoneCount).Select(i =>
            {
                var pose = new SceneObject("pose " + i, root.Transform);
                pose.Transform.Position = new Vector3(i, 5, 0);
                return pose;
            }).ToArray();
            sv.picks[z] = o;
        }
        // Unused places repeat the last zone, so with two zones picks[2] is zone 2 again. This
        // needs one to three zones: zero would read index -1 and four would already have overrun
        // the array above.
        for (var z = zoneCount; z < 3; z++) sv.picks[z] = sv.picks[zoneCount - 1];
        sv.placingWalls = Slabs;
        Goals = new SceneObject("goals", root.Transform).AddComponent<MissionAI>();
        // Runs last, so an edit can override anything set here.
        edit?.Invoke(this);
    }

    /// <summary>Puts the hook over slab <paramref name="stage"/> and then into its zone, a few frames each.</summary>
    public void Carry(int stage)
    {
        MoveHookTo(Slabs[stage].Transform.Position);
        // Stages count from 0 to 2; with two zones, stage 2 is clamped to the second zone.
        MoveHookTo(Zones[Math.Min(stage, Zones.Length - 1)].Transform.Position);
    }

    public void MoveHookTo(Vector3 at)
    {
        Hook.Transform.Position = at;
        Host.RunFrames(5);
    }
}
