/*
 * Checks the decoration content of the four rooms on a scene that is built but never played. Rooms
 * builds the scene and collects its decorators, and the tests then find the style lists and
 * default objects by reflection over public fields. A field added to a room is therefore covered
 * without a change here, as long as its type and name fit the filters.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Rendering;
using Buildtown.Engine.UI;
using Buildtown.Game.Flow;
using Buildtown.Game.House;
using Buildtown.Scenes.GamePlay;

namespace Buildtown.Scenes.Tests.GamePlay;

/// <summary>The four rooms as the scene builds them: every category's styles, defaults and picker panel.</summary>
public sealed class RoomContentTests
{
    /// <summary>
    /// Builds the scene detached, so the objects are seen as the builder left them, with no game
    /// step having shown or hidden anything.
    /// </summary>
    private static RoomDecorator[] Rooms()
    {
        FreshRun.Start();
        GamePlayScene.Register();
        var scene = SceneManager.BuildDetached(SceneNames.GamePlay);
        return scene.AllObjects().SelectMany(o => o.GetComponents<RoomDecorator>()).ToArray();
    }

    /// <summary>
    /// A category is a public SceneObject[] field of the room; Btns has the same type but holds the
    /// picker panels, so it is left out by name.
    /// </summary>
    private static IEnumerable<SceneObject[]> Lists(RoomDecorator room) =>
        room.GetType().GetFields().Where(f => f.FieldType == typeof(SceneObject[]) && f.Name != nameof(RoomDecorator.Btns))
            .Select(f => (SceneObject[])f.GetValue(room)!);

    /// <summary>What a piece looks like: its meshes, materials and shapes, relative to the piece.</summary>
    private static string Look(SceneObject piece) => string.Join(";", piece.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
        .Select(r => $"{r.Mesh?.GetHashCode()}/{r.SharedMaterial?.Name}/{Round(r.Transform.LossyScale)}/{Round(r.Transform.Position - piece.Transform.Position)}"));

    /// <summary>
    /// Two decimals keep float noise from making equal pieces look different: 1.001 and 1.002 both
    /// become 1.
    /// </summary>
    private static string Round(Vector3 v) => $"{MathF.Round(v.X, 2)},{MathF.Round(v.Y, 2)},{MathF.Round(v.Z, 2)}";

    [Fact]
    public void EachRoomHasThreeHiddenStylesPerCategoryThatDifferFromEachOtherAndAPanelPerCategory()
    {
        var rooms = Rooms();
        // The comparison is ordered, so it also fixes the order in which the rooms stand in the
        // scene.
        Assert.Equal(new[] { "bedroom", "kitchen", "drawingroom", "Washroom" }, rooms.Select(r => r.GetType().Name));
        foreach (var room in rooms)
        {
            var lists = Lists(room).ToArray();
            // One panel per category: a new style list without its panel, or the reverse, fails
            // here.
            Assert.Equal(lists.Length, room.Btns.Length);
            // Inactive children are included because a panel may be hidden when the scene is
            // built; the same holds for the meshes of the hidden styles below.
            Assert.All(room.Btns, panel => Assert.Equal(3, panel.GetComponentsInChildren<Button>(includeInactive: true).Length));
            foreach (var variants in lists)
            {
                Assert.Equal(3, variants.Length);
                Assert.All(variants, v => Assert.False(v.ActiveSelf));
                Assert.All(variants, v => Assert.NotEmpty(v.GetComponentsInChildren<MeshRenderer>(includeInactive: true)));
                // Two styles with the same meshes, materials, scales and offsets give the same
                // string, which would leave 2 distinct looks instead of 3.
                Assert.Equal(3, variants.Select(Look).Distinct().Count());
            }
        }
    }

    [Fact]
    public void EveryDefaultObjectStandsShownAndTheBedroomsHintHasATabPerCategory()
    {
        foreach (var room in Rooms())
        {
            var defaults = room.GetType().GetFields().Where(f => f.FieldType == typeof(SceneObject) && f.Name.StartsWith("default")).ToArray();
            // Guards the loop below, which would pass without checking anything if the name filter
            // matched no field.
            Assert.NotEmpty(defaults);
            // The drawing room's defaultuppercabinet is the one exception. For the others an
            // unassigned field yields null, which fails the assertion just as a hidden object
            // does.
            foreach (var field in defaults.Where(f => f.Name != "defaultuppercabinet" || room is not drawingroom))
                Assert.True(((SceneObject?)field.GetValue(room))?.ActiveSelf, $"{room.GetType().Name}.{field.Name}");
            if (room is bedroom bed)
            {
                var hint = bed.GetComponent<ImageShake>()!;
                Assert.Same(bed, hint.b);
                // Ten tabs are expected, with the first and the last checked by name to pin the
                // order's two ends.
                Assert.Equal(10, hint.btns.Length);
                Assert.Equal("Tab Bed", hint.btns[0].Name);
                Assert.Equal("Tab Window", hint.btns[9].Name);
            }
        }
    }
}
