/*
 * Tests the level 2 clean-up: a bin collects numbered pieces, tips them into a trash can and hands
 * over, and a separate arm opens and closes its own volume. Level2 builds the street inside the
 * level fixture's callback, and Meet stands in for driving by jumping the bin's trigger volume
 * onto an object and back. The bin's visible body is a different object that stays far behind the
 * row, and collected pieces become its children. The tests therefore read progress from the static
 * piece count, the body's child list, the menu page and the log.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Physics;
using Buildtown.Engine.UI;
using Buildtown.Game.Tasks;
using Buildtown.Game.Tests.Flow;
using Buildtown.Game.Tests.Machines;

namespace Buildtown.Game.Tests.Tasks;

public sealed class GarbageTests
{
    /// <summary>
    /// Resting place of the bin volume, clear of the pieces at z 20 and of the can and kerb at z 0.
    /// </summary>
    private static readonly Vector3 Away = new(0, 0, -50);

    private sealed class Street
    {
        public HeadlessHost Host = null!;
        public LevelFixture F = null!;
        public grabagecollect Bin = null!;
        public SceneObject BinVolume = null!;
        public SceneObject Can = null!;
        public SceneObject Kerb = null!;
        public SceneObject[] Pieces = Array.Empty<SceneObject>();
        /// <summary>
        /// Index 1 is level 2, as the level lists count from zero.
        /// </summary>
        public SceneObject[] Parts => F.Lm.sv[1].VehiclesParts;
    }

    /// <summary>Level 2: the bin's volume away from everything, <paramref name="pieces"/> pieces named "1" to "7" in
    /// turn along x, the trash can and a kerb, the cut-scene handler and a bin part with ten children of its own.</summary>
    private static Street Level2(int pieces)
    {
        // Created before Play because the callback stores the objects in it; Host and F are filled
        // only afterwards.
        var street = new Street();
        var (host, f) = LevelFixture.Play(2, l =>
        {
            street.BinVolume = ExcavatorRig.Volume("bin volume", null, new Vector3(1));
            street.BinVolume.Transform.Position = Away;
            var bin = street.Bin = street.BinVolume.AddComponent<grabagecollect>();
            bin.parent = l.Lm.sv[1].VehiclesParts[7];
            // The bin stands far behind the row, so that no piece flies past another on its way in.
            bin.parent.Transform.Position = new Vector3(0, 0, -100);
            // These ten must be added before the slots, so that they hold child indexes 0 to 9.
            // The tipping test tells the bin's own parts from its contents by that order.
            for (var i = 0; i < 10; i++) new SceneObject("bin part " + i, bin.parent.Transform);
            bin.grabagePick = Enumerable.Range(0, 7).Select(i =>
            {
                var slot = new SceneObject("slot " + i, bin.parent.Transform);
                slot.Transform.LocalPosition = new Vector3(i, 2, 0);
                return slot;
            }).ToArray();
            bin.arrow = new SceneObject("to the can");
            bin.arrow.SetActive(false);
            bin.grabage = new SceneObject("heap");
            bin.grabage.SetActive(false);
            bin.garbageFake = new SceneObject("heap pose");
            bin.garbageFake.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
            street.Can = ExcavatorRig.Volume("trashcan", null, new Vector3(2));
            street.Can.Transform.Position = new Vector3(-10, 0, 0);
            bin.garbageParent = street.Can;
            street.Kerb = ExcavatorRig.Volume("kerb", null);
            street.Kerb.Transform.Position = new Vector3(-20, 0, 0);
            street.Pieces = Enumerable.Range(0, pieces).Select(i =>
            {
                // Names wrap after seven, so the eighth piece is "1" again and shares a slot with
                // the first. Twenty pieces thus fit seven slots.
                var piece = ExcavatorRig.Volume((i % 7 + 1).ToString(), null, new Vector3(0.5f));
                // Three metres between half-metre pieces keeps the one-metre bin volume from
                // touching two at once.
                piece.Transform.Position = new Vector3(3 * i + 3, 0, 20);
                new SceneObject("marker", piece.Transform);
                return piece;
            }).ToArray();
            new SceneObject("SceneHandler").AddComponent<SceneHandler>();
            l.Gm.driveBtn = new[] { new SceneObject("gas") };
            l.Gm.driveBtn[0].AddComponent<Image>();
        });
        host.Step();
        (street.Host, street.F) = (host, f);
        return street;
    }

    /// <summary>
    /// Moves the volume onto the object's current position and then away again, with 0.05 s at both
    /// ends so that physics sees an entry and an exit. Without the return, a second Meet with the
    /// same object would not be a new entry.
    /// </summary>
    private static void Meet(Street street, SceneObject other)
    {
        street.BinVolume.Transform.Position = other.Transform.Position;
        street.Host.RunGameSeconds(0.05f);
        street.BinVolume.Transform.Position = Away;
        street.Host.RunGameSeconds(0.05f);
    }

    [Fact]
    public void APieceFliesInTwoHopsToTheSlotOfItsNameAndCountsOnce()
    {
        var street = Level2(3);
        var piece = street.Pieces[2]; // named "3"
        Meet(street, piece);
        // The count is static and so outlives a single bin; the exact value holds only if it
        // starts the level at zero.
        Assert.Equal(1, grabagecollect.count);
        // The piece may already be flying, so this aims at wherever it is now and checks that
        // another contact does not count it again.
        Meet(street, piece);
        Assert.Equal(1, grabagecollect.count);
        Assert.Same(street.Bin.parent!.Transform, piece.Transform.Parent);
        Assert.False(piece.Transform.GetChild(0).SceneObject.ActiveSelf);
        street.Host.RunGameSeconds(2);
        // Name "3" maps to slot index 2, whose local position is (2, 2, 0). Piece and slot share a
        // parent, so local positions can be compared directly.
        Assert.True(Vector3.Distance(new Vector3(2, 2, 0), piece.Transform.LocalPosition) < 1e-3f);
    }

    [Fact]
    public void TheTwentiethPieceSendsThePlayerToTheCanOnce()
    {
        var street = Level2(20);
        foreach (var piece in street.Pieces.Take(19)) Meet(street, piece);
        // With 19 pieces the can must not react, which the arrow and the heap still being hidden
        // confirm.
        Meet(street, street.Can);
        Assert.False(street.Bin.arrow!.ActiveSelf);
        Assert.False(street.Bin.grabage!.ActiveSelf);

        Meet(street, street.Pieces[19]);
        Assert.True(street.Bin.arrow.ActiveSelf);
        Assert.False(street.Parts[6].ActiveSelf);
        Assert.Equal(2, street.F.Mui.currentPage);

        // Bumping into a kerb with the full bin leaves the briefing as it was.
        street.F.Mui.currentPage = 0;
        Meet(street, street.Kerb);
        Assert.Equal(0, street.F.Mui.currentPage);
    }

    [Fact]
    public void TheFullBinTipsIntoTheCanOnceAndHandsOverToTheExcavator()
    {
        var street = Level2(20);
        foreach (var piece in street.Pieces) Meet(street, piece);
        Meet(street, street.Can);
        var bin = street.Bin.parent!.Transform;
        Assert.True(Enumerable.Range(0, 10).All(i => bin.GetChild(i).SceneObject.ActiveSelf));
        // From index 10 on come the seven slots and the collected pieces, which the tipping hides
        // while the first ten children stay visible.
        Assert.True(Enumerable.Range(10, bin.ChildCount - 10).All(i => !bin.GetChild(i).SceneObject.ActiveSelf));
        Assert.Same(street.Can.Transform, street.Bin.grabage!.Transform.Parent);

        street.Host.RunGameSeconds(2.1f);
        // The hand-over logs "enter"; a second visit to the can must leave it at one such line.
        Assert.Single(Log.Lines, line => line == "enter");
        Meet(street, street.Can);
        street.Host.RunGameSeconds(2.1f);
        Assert.Single(Log.Lines, line => line == "enter");
        Assert.Equal(0.3f, street.Bin.grabage.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void TheArmOpensItsVolumeWhenRaisedAndHandActivateTogglesOnItsOwnFlag()
    {
        var (host, f) = LevelFixture.Play(2, l =>
        {
            var arm = new SceneObject("arm");
            var volume = ExcavatorRig.Volume("arm volume", arm.Transform);
            // Starts closed, so that an enabled box later proves the raise opened it.
            volume.GetComponent<BoxCollider>()!.Enabled = false;
            var clean = arm.AddComponent<GarbageClean>();
            clean.Hand = arm;
            clean.HandVolume = volume;
            l.Gm.LiftSoundClip = l.Gm.WinningSoundClip;
        });
        host.Step();
        var clean = SceneObject.FindObjectOfType<GarbageClean>()!;
        var box = clean.HandVolume!.GetComponent<BoxCollider>()!;

        clean.HandUp();
        host.RunGameSeconds(1.1f);
        // HandUp opens the box and turns the arm to 20 degrees but leaves check false, so the
        // first HandActivate raises again instead of lowering.
        Assert.Equal((true, false, 20f), (box.Enabled, clean.check, MathF.Round(clean.Hand!.Transform.LocalEulerAngles.X, 1)));
        clean.HandActivate(); // the flag was down, so this raises
        Assert.Equal((true, true), (box.Enabled, clean.check));
        clean.HandActivate();
        host.RunGameSeconds(1.1f);
        // An angle of 325 is -35 degrees expressed in the range 0 to 360.
        Assert.Equal((false, false, 325f), (box.Enabled, clean.check, MathF.Round(clean.Hand.Transform.LocalEulerAngles.X, 1)));
        _ = f;
    }
}
