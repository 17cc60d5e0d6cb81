namespace Buildtown.Game.Controls;

/// <summary>
/// The names of the game's own named keys and driving axes: the default bindings give them keys and pad buttons,
/// the help texts describe them and the screens put them on their buttons, all by these names. The machines' axes
/// keep the names their components read.
/// </summary>
public static class InputNames
{
    /// <summary>The vehicle's throttle axis: forward positive. Its positive way works the gas button.</summary>
    public const string Throttle = "Throttle";

    /// <summary>The vehicle's steering axis: right positive. Its two ways work the left and right buttons.</summary>
    public const string Steering = "Steering";

    /// <summary>The brake, also the brake button.</summary>
    public const string Brake = "Brake";

    /// <summary>The pause button.</summary>
    public const string Pause = "Pause";

    /// <summary>Back: closes the open panel or dialog; in a level, pauses or resumes.</summary>
    public const string Back = "Escape";

    /// <summary>The vehicle switch.</summary>
    public const string SwitchVehicle = "SwitchVehicle";

    /// <summary>The interior camera button.</summary>
    public const string Camera = "Camera";

    /// <summary>The crane's attach button.</summary>
    public const string Attach = "Attach";

    /// <summary>The crane's drop button.</summary>
    public const string Drop = "Drop";

    /// <summary>The tower crane's hoist.</summary>
    public const string RopeUp = "RopeUp";

    /// <summary>The tower crane's lowering of the hook.</summary>
    public const string RopeDown = "RopeDown";

    /// <summary>The stop/go sign that holds and lets go the street's traffic.</summary>
    public const string StopGo = "StopGo";

    /// <summary>The mission briefing button.</summary>
    public const string Briefing = "Briefing";

    /// <summary>The button that goes on: play, next level (else replay), yes, skip.</summary>
    public const string Confirm = "Confirm";

    /// <summary>The result and pause panels' replay.</summary>
    public const string Replay = "Replay";

    /// <summary>The result and pause panels' way to the main menu.</summary>
    public const string MainMenu = "MainMenu";

    /// <summary>The main menu's help button.</summary>
    public const string Help = "Help";

    /// <summary>The main menu's more-games button.</summary>
    public const string MoreGames = "MoreGames";

    /// <summary>The main menu's rate-us button.</summary>
    public const string RateUs = "RateUs";

    /// <summary>The level selection's city card.</summary>
    public const string City = "City";

    /// <summary>The level selection's house card.</summary>
    public const string House = "House";

    /// <summary>The loader's tip button.</summary>
    public const string LoaderUp = "LoaderUp";

    /// <summary>The loader's lower button.</summary>
    public const string LoaderDown = "LoaderDown";

    /// <summary>The plaza's decorate button.</summary>
    public const string Decorate = "Decorate";

    /// <summary>The settings button of the main menu and of the pause panel.</summary>
    public const string Settings = "Settings";

    /// <summary>The settings panel's sound on / off.</summary>
    public const string SoundOnOff = "SoundOnOff";

    /// <summary>The settings panel's volume down.</summary>
    public const string VolumeDown = "VolumeDown";

    /// <summary>The settings panel's volume up.</summary>
    public const string VolumeUp = "VolumeUp";

    /// <summary>The settings panel's full screen on / off.</summary>
    public const string FullScreen = "FullScreen";

    /// <summary>The settings panel's choice of anti-aliasing.</summary>
    public const string AntiAliasing = "AntiAliasing";

    /// <summary>The settings panel's choice of render scale.</summary>
    public const string RenderScale = "RenderScale";

    /// <summary>The settings panel's shadows on / off.</summary>
    public const string Shadows = "Shadows";

    /// <summary>The level screens' highlight, moved across a row of level buttons: right positive.</summary>
    public const string MenuHorizontal = "MenuHorizontal";

    /// <summary>The level screens' highlight, moved between the rows of level buttons: up positive.</summary>
    public const string MenuVertical = "MenuVertical";

    /// <summary>The number of levels, each with a button of its own in the level selection.</summary>
    public const int LevelCount = 10;

    /// <summary>The level selection's button of <paramref name="level"/> (1 to <see cref="LevelCount"/>).</summary>
    public static string Level(int level) => "Level" + level;
}
