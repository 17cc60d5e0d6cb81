using Buildtown.Engine;
using Buildtown.Engine.Controls;
using Buildtown.Game.Controls;

namespace Buildtown.Scenes.Tests;

/// <summary>Plays by the keyboard as a person does, with the game's default bindings in effect: a key held for a
/// frame and let go, or held until let go.</summary>
internal sealed class KeyboardPlayer
{
    private readonly HeadlessHost _host;
    private readonly KeyboardState _keyboard = new();

    public KeyboardPlayer(HeadlessHost host)
    {
        _host = host;
        Input.Bindings = DefaultBindings.Create();
        Input.AddSource(new KeyboardSource(_keyboard, Input.Bindings));
    }

    public void Tap(Key key)
    {
        Hold(key);
        Release(key);
    }

    public void Hold(Key key)
    {
        _keyboard.Set(key, true);
        _host.Step();
    }

    public void Release(Key key)
    {
        _keyboard.Set(key, false);
        _host.Step();
    }
}
