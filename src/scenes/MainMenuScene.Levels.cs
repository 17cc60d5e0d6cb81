/*
 * Builds the main menu's level panel: a choice between city and house, then a screen of level
 * buttons for each. `BuildLevelPanel` sizes the arrays of the `LevelSelection` chooser, then has
 * the three screens built, which fill those arrays and hook their buttons to the chooser's
 * methods. The panel and its screens start inactive. Level numbers count from 1, while the arrays
 * and the index passed between these methods count from 0.
 */
using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI.Sprites;
using Buildtown.Engine.UI;
using Buildtown.Engine.Controls;
using Buildtown.Game.Controls;
using Buildtown.Game.Flow;
using Buildtown.Scenes.Art;
using Buildtown.Scenes.Widgets;

namespace Buildtown.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Position is the level number less one: the first six are city levels, the last four rooms.
    /// The length sizes the chooser's arrays, but the screens' loops and ranges have 6 and 10
    /// written in, so a new title also needs changes there, or its array entries stay null.
    /// </summary>
    private static readonly string[] LevelTitles =
    {
        "First Day", "Sand & Garbage", "Bridge Slabs", "Brick Tower", "Tower Crane", "Concrete Works",
        "Bedroom", "Kitchen", "Drawing Room", "Washroom",
    };

    private static readonly Vector2 ChoiceCardSize = new(420, 400);
    private static readonly Vector2 CityButtonSize = new(260, 190);
    private static readonly Vector2 RoomButtonSize = new(240, 300);

    // Where the halves of a city level's padlock sit while it is closed; the chooser slides them apart.
    private static readonly Vector2 LockHalfSize = new(61.26f, 122f);
    private const float LockPictureSize = 150f;
    /// <summary>
    /// Each half is 61.26 wide, so the left one's inner edge is at -22.43 + 30.63 = 8.2 and the
    /// right one's at 38.83 - 30.63 = 8.2. Change one of these numbers alone and the closed padlock
    /// shows a gap or an overlap.
    /// </summary>
    private const float LeftHalfClosedX = -22.43f;
    private const float RightHalfClosedX = 38.83f;

    /// <summary>
    /// The arrays must be allocated before the city and house screens are built, because
    /// `LevelButton` and the cover code write into them by index.
    /// </summary>
    private static SceneObject BuildLevelPanel(Transform canvas, LevelSelection chooser)
    {
        var panel = Ui.Group(canvas, "panelLevel", active: false);
        chooser.Levels = new Button[LevelTitles.Length];
        chooser.levels = new SceneObject[LevelTitles.Length];
        chooser.locks = new SceneObject[LevelTitles.Length];
        chooser.lockSprite = Icons.Lock;
        BuildChoiceScreen(panel.Transform, chooser);
        chooser.exteriorPart = BuildCityScreen(panel.Transform, chooser);
        chooser.InteriorPart = BuildHouseScreen(panel.Transform, chooser);
        return panel;
    }

    private static void BuildChoiceScreen(Transform parent, LevelSelection chooser)
    {
        var screen = Ui.Group(parent, "levelSelection", active: false);
        chooser.levelSelection = screen;
        Heading(screen.Transform, "WHERE DO YOU WANT TO BUILD?");

        var city = ChoiceCard(screen.Transform, "exteriorbtn", "exteriorimage", "CITY", "Levels 1-6: machines and building sites",
            Pictures.City, Palette.Info, new Vector2(-250, -10), InputNames.City);
        var house = ChoiceCard(screen.Transform, "interiorbtn", "interiorimage", "HOUSE", "Levels 7-10: furnish the rooms",
            Pictures.House, Palette.Warm, new Vector2(250, -10), InputNames.House);
        HouseLock(house.Card);
        chooser.exteriorbtn = city.Card;
        chooser.interiorbtn = house.Card;
        // City comes first and house second. Each card's press passes its own highlight to the
        // chooser, and these are the same two objects.
        chooser.inandexImage = [city.Highlight, house.Highlight];
        city.Card.GetComponent<Button>()!.OnClick.Add(() => chooser.imageonoff(city.Highlight));
        house.Card.GetComponent<Button>()!.OnClick.Add(() => chooser.imageonoff(house.Highlight));

        var message = Ui.Label(screen.Transform, "notallowimage", "Complete level 6 to open the house.", Anchors.Center,
            new Vector2(0, -262), new Vector2(900, 50), 32, Palette.Warning, bold: true);
        // Hidden at the start; the chooser holds it as `notallowimage`.
        message.SceneObject.SetActive(false);
        chooser.notallowimage = message;
        chooser.exteriorback = Ui.BackButton(screen.Transform, "exteriorback", chooser.btn_back).SceneObject;
    }

    private static (SceneObject Card, SceneObject Highlight) ChoiceCard(Transform parent, string name, string highlightName,
        string title, string subtitle, Sprite picture, Vector4 color, Vector2 position, string key)
    {
        // Made before the card's face and with the same place and size, so that it lies exactly
        // beneath.
        Slot(parent, "slot " + name, position, ChoiceCardSize, Palette.Panel);
        var face = Ui.Image(parent, name, Anchors.Center, position, ChoiceCardSize, Icons.RoundedButton(), Palette.Panel);
        face.Type = ImageType.Sliced;
        face.SceneObject.AddComponent<Button>().WithKey(key);
        var band = Ui.Image(face.Transform, "band", Anchors.Top, new Vector2(0, -130), new Vector2(380, 230), Icons.RoundedPanel(), color);
        band.Type = ImageType.Sliced;
        // The band and picture lie over the button, so they must let pointer hits through to it.
        band.TakesPointerHits = false;
        Ui.Image(band.Transform, "picture", Anchors.Center, Vector2.Zero, new Vector2(200, 200), picture).TakesPointerHits = false;
        Ui.Label(face.Transform, "title", title, Anchors.Bottom, new Vector2(0, 110), new Vector2(380, 60), 48, Palette.Ink, bold: true);
        Ui.Label(face.Transform, "subtitle", subtitle, Anchors.Bottom, new Vector2(0, 55), new Vector2(380, 50), 22, Palette.InkMuted);

        // 24 units larger than the card each way, so the outline stands 12 outside its edges. It
        // starts off and is returned with the card for the chooser to switch.
        var highlight = Ui.Image(face.Transform, highlightName, Anchors.Center, new Vector2(0, 2), new Vector2(444, 424), Surfaces.Outline,
            Palette.Accent);
        highlight.Type = ImageType.Sliced;
        highlight.TakesPointerHits = false;
        highlight.SceneObject.SetActive(false);
        return (face.SceneObject, highlight.SceneObject);
    }

    // Until level 6 is done the house card looks locked: its picture dimmed under a padlock. A press shakes it.
    private static void HouseLock(SceneObject card)
    {
        var look = new SceneObject("house lock", card.Transform);
        // Same anchor, offset and size as the band in `ChoiceCard`; if the band moves, this has to
        // follow, or the dimming no longer covers the picture.
        Ui.Place(look, Anchors.Top, new Vector2(0, -130), new Vector2(380, 230));
        var dim = Ui.Image(look.Transform, "dim", Anchors.Center, Vector2.Zero, new Vector2(380, 230), Icons.RoundedPanel(),
            Palette.SteelDark.WithAlpha(0.8f));
        dim.Type = ImageType.Sliced;
        dim.TakesPointerHits = false;
        Ui.Image(look.Transform, "lock sign", Anchors.Center, Vector2.Zero, new Vector2(130, 130), Icons.Lock).TakesPointerHits = false;
        card.AddComponent<HouseChoiceLock>().lockedLook = look;
        card.AddComponent<LockNudge>();
    }

    private static SceneObject BuildCityScreen(Transform parent, LevelSelection chooser)
    {
        var screen = Ui.Group(parent, "exteriorPart", active: false);
        Heading(screen.Transform, "CITY LEVELS");
        for (var i = 0; i < 6; i++)
        {
            // Three columns 300 apart and two rows 240 apart, by integer remainder and division: i
            // = 4 is column 1, row 1, at (0, -150).
            var position = new Vector2(-300 + i % 3 * 300, 90 - i / 3 * 240);
            var button = LevelButton(screen.Transform, chooser, i, position, CityButtonSize, Palette.Info);
            var cover = Cover(button.Transform, i, CityButtonSize, sprite: null);
            // This cover has no picture of its own and is made clear; only the two padlock halves
            // inside it show.
            cover.Color = Colors.Clear;
            cover.SceneObject.AddComponent<CanvasGroup>().BlocksHits = false;
            LockHalf(cover.Transform, "left half", Icons.LockLeftHalf, LeftHalfClosedX);
            LockHalf(cover.Transform, "right half", Icons.LockRightHalf, RightHalfClosedX);
            chooser.locks[i] = cover.SceneObject;
        }
        // The range copies the array, so this has to come after the loop; earlier, the cursor
        // would get nulls. Three columns matches the grid above.
        LevelHighlight(screen, chooser.Levels[..6], columns: 3, CityButtonSize);
        Ui.BackButton(screen.Transform, "back", chooser.btnLevelBack);
        return screen;
    }

    private static SceneObject BuildHouseScreen(Transform parent, LevelSelection chooser)
    {
        var screen = Ui.Group(parent, "InteriorPart", active: false);
        Heading(screen.Transform, "HOUSE LEVELS");
        for (var i = 6; i < 10; i++)
        {
            // One row centred on the screen: i = 6 stands at -390 and i = 9 at 390. The step of
            // 260 leaves 20 between buttons 240 wide.
            var position = new Vector2(-390 + (i - 6) * 260, -20);
            var button = LevelButton(screen.Transform, chooser, i, position, RoomButtonSize, Palette.Warm);
            // The shutter hides the button's own number and name until the room is chosen, so they stand below it too.
            Ui.Label(screen.Transform, "caption " + (i + 1), (i + 1) + "  " + LevelTitles[i], Anchors.Center,
                position - new Vector2(0, RoomButtonSize.Y * 0.5f + 32), new Vector2(RoomButtonSize.X, 44), 28, Palette.Ink, bold: true);
            var cover = Cover(button.Transform, i, RoomButtonSize, Surfaces.Shutter);
            cover.Type = ImageType.Filled;
            cover.FillMethod = FillMethod.Vertical;
            cover.FillOrigin = 1; // a shutter that rolls up to the top
            var sign = Ui.Image(cover.Transform, "lock sign", Anchors.Center, Vector2.Zero, new Vector2(120, 120), Icons.Lock);
            sign.TakesPointerHits = false;
            sign.SceneObject.SetActive(false); // the chooser shows it on the rooms not yet reached
            // The whole shutter, with the lock sign inside it, is what the chooser gets as this
            // level's lock.
            chooser.locks[i] = cover.SceneObject;
        }
        // Again a copy, taken once buttons 6 to 9 are filled in; four columns make it a single
        // row.
        LevelHighlight(screen, chooser.Levels[6..], columns: 4, RoomButtonSize);
        chooser.interiorback = Ui.BackButton(screen.Transform, "interiorback", chooser.btnLevelBack).SceneObject;
        return screen;
    }

    /// <summary>
    /// Makes one level's slot and button and enters the button in the chooser at `index`, which
    /// must lie within the arrays sized from `LevelTitles`. The caller adds the cover and records
    /// it as the lock.
    /// </summary>
    private static Button LevelButton(Transform parent, LevelSelection chooser, int index, Vector2 position, Vector2 size, Vector4 color)
    {
        var level = index + 1;
        Slot(parent, "slot " + level, position, size, Palette.NightRaised);
        // The order of the two keys matters: the next statement switches off the last shortcut,
        // which must be the confirm key. Swapped, the level's own key would go dead and confirm
        // would be live on every button at once. `level` is a local of this call, so each press
        // passes its own number.
        var button = Ui.Button(parent, "Level " + level, "", Anchors.Center, position, size, color, () => chooser.btnSelectLevel(level))
            .WithKey(InputNames.Level(level)).WithKey(InputNames.Confirm);
        button.SceneObject.GetComponents<KeyShortcut>()[^1].Enabled = false; // the highlight's key: the highlight turns it on
        var lockedPress = button.SceneObject.AddComponent<LockedLevelPress>();
        lockedPress.levelButton = button;
        lockedPress.nudge = button.SceneObject.AddComponent<LockNudge>();
        Ui.Label(button.Transform, "number", level.ToString(), Anchors.Center, new Vector2(8, 2), new Vector2(120, 90), 72, Palette.Light,
            bold: true);
        Ui.Label(button.Transform, "name", LevelTitles[index], Anchors.Bottom, new Vector2(0, 34), new Vector2(size.X - 20, 40), 26,
            Palette.Light, bold: true);
        chooser.Levels[index] = button;
        chooser.levels[index] = button.SceneObject;
        return button;
    }

    // The outline the pad and the arrow keys move over a screen's level buttons.
    private static void LevelHighlight(SceneObject screen, Button[] buttons, int columns, Vector2 buttonSize)
    {
        // The outline is 28 larger than a button each way, 14 beyond each edge. It is made at the
        // centre, and its rectangle goes to the cursor, which moves it.
        var outline = Ui.Image(screen.Transform, "highlight", Anchors.Center, Vector2.Zero, buttonSize + new Vector2(28, 28), Surfaces.Outline,
            Palette.Accent);
        outline.Type = ImageType.Sliced;
        outline.TakesPointerHits = false;
        var cursor = screen.AddComponent<LevelCursor>();
        cursor.buttons = buttons;
        cursor.columns = columns;
        cursor.highlight = outline.Rect;
    }

    // A solid slot under a button: a button that cannot be pressed is drawn faded, and must not show the skyline
    // through it (a locked level, a choice card while its screen is on the way).
    private static void Slot(Transform parent, string name, Vector2 position, Vector2 size, Vector4 color)
    {
        var slot = Ui.Image(parent, name, Anchors.Center, position, size, Icons.RoundedButton(), color);
        slot.Type = ImageType.Sliced;
        slot.TakesPointerHits = false;
    }

    private static Image Cover(Transform button, int index, Vector2 size, Sprite? sprite)
    {
        // A child of the button, so it moves along with it. It takes no hits, so a press on a
        // covered level still reaches the button beneath.
        var cover = Ui.Image(button, "lock " + (index + 1), Anchors.Center, Vector2.Zero, size, sprite);
        cover.TakesPointerHits = false;
        return cover;
    }

    // A half is the rectangle the chooser slides; the engine's half-lock picture inside it is drawn so that the
    // two closed halves meet along their inner edges.
    private static void LockHalf(Transform cover, string name, Sprite sprite, float x)
    {
        var half = new SceneObject(name, cover);
        Ui.Place(half, Anchors.Center, new Vector2(x, 22), LockHalfSize);
        // The picture is centred on the half's inner edge: +30.63 for the left, -30.63 for the
        // right. While closed both pictures therefore share the centre x = 8.2 and read as one
        // padlock, and each then slides with its half.
        var innerEdge = sprite == Icons.LockLeftHalf ? LockHalfSize.X * 0.5f : -LockHalfSize.X * 0.5f;
        Ui.Image(half.Transform, "picture", Anchors.Center, new Vector2(innerEdge, 0), new Vector2(LockPictureSize, LockPictureSize), sprite)
            .TakesPointerHits = false;
    }

    private static void Heading(Transform screen, string text) =>
        Ui.Label(screen, "heading", text, Anchors.Top, new Vector2(0, -70), new Vector2(1000, 80), 52, Palette.Ink, bold: true);
}
