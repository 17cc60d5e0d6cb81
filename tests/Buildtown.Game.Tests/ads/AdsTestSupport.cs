using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.UI;
using Buildtown.Game.Ads;
using Buildtown.Scenes.Prefabs;

namespace Buildtown.Game.Tests.Ads;

/// <summary>Small fixtures of the advertising kit's tests.</summary>
internal static class AdsTestSupport
{
    /// <summary>A fresh engine whose test network answers at once and always fills, with no links opened yet.</summary>
    public static HeadlessHost FreshHost(string promoHost = "")
    {
        var host = FreshRun.Start();
        ((LinkRecorder)Platform.LinkOpener).Clear();
        Platform.Settings.AdLatencySeconds = 0;
        Platform.Settings.AdFillProbability = 1;
        Platform.Settings.PromoHost = promoHost;
        return host;
    }

    /// <summary>Loads a first scene holding the kit's mediator, changed by <paramref name="configure"/>, and returns it.</summary>
    public static PlendoSdk StartMediator(HeadlessHost host, Action<PlendoSdk>? configure = null, string scene = "First")
    {
        PlendoSdk? sdk = null;
        SceneManager.Register(scene, _ =>
        {
            sdk = AdsPrefabs.Mediator().GetComponent<PlendoSdk>()!;
            configure?.Invoke(sdk);
        });
        host.Start(scene);
        return sdk!;
    }

    /// <summary>A sequence of <paramref name="slots"/> with the given fall-backs.</summary>
    public static AdSequence Sequence(bool skipFirst, AdNetwork failOver, AdNetwork failOver2, params AdNetwork[] slots) =>
        new() { adSequence = slots.ToList(), failOver = failOver, failOver2 = failOver2, skipFirst = skipFirst };

    /// <summary>The log lines written while <paramref name="action"/> ran.</summary>
    public static string[] LinesDuring(Action action)
    {
        var before = Log.Lines.Count;
        action();
        return Log.Lines.Skip(before).ToArray();
    }

    /// <summary>Presses and releases the pointer at the centre of <paramref name="part"/>, a frame each, as a player's tap.</summary>
    public static void Tap(this HeadlessHost host, SceneObject part)
    {
        // Canvases are put onto the screen whenever the controls are drawn or hit, and a headless run draws nothing:
        // a hit test first places a canvas copied since, so that the centre read is where the tap lands.
        ScreenControls.HitTest(Vector2.Zero);
        Pointer.Press(ScreenRect.Of(part).ScreenCenter);
        host.Step();
        Pointer.Release();
        host.Step();
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, giving background requests on loopback real time to
    /// finish; false after <paramref name="seconds"/> of real time.</summary>
    public static bool PumpUntil(this HeadlessHost host, Func<bool> condition, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }
}
