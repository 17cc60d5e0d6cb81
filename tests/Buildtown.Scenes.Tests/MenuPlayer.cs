using Buildtown.Engine;
using Buildtown.Engine.UI;

namespace Buildtown.Scenes.Tests;

/// <summary>Works the screens as a player does: finds a control by its path and clicks its centre with the pointer.</summary>
internal sealed class MenuPlayer(HeadlessHost host)
{
    public SceneObject Object(string path) =>
        SceneObject.Find(path) ?? throw new InvalidOperationException($"'{path}' is not on screen");

    public void Click(string path)
    {
        var target = Object(path);
        Pointer.Press(ScreenRect.Of(target).ScreenCenter);
        host.Step();
        Pointer.Release();
        host.Step();
    }
}
