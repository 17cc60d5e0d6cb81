using System.Numerics;
using Buildtown.Engine;
using Buildtown.Engine.Tweening;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tasks;

public sealed partial class BridgeAI
{
    /// <summary>The place chain at 0.5 s per piece, from piece <paramref name="index"/>; each later piece is the one
    /// the shared counter names, until the counter reaches this zone's limit or the pieces run out.</summary>
    public void placeAnimation(int index)
    {
        if (stop || !HasPiece(index)) return;
        var piece = placing[index].Transform;
        if (Preferences.Instance.Level == 4 && pickCount == 3)
        {
            piece.SetParent(null);
            piece.SetParent(VP(3).Transform);
        }
        var target = picks[index].Transform;
        piece.TweenRotate(target.EulerAngles, 0.5f);
        piece.TweenMove(target.Position, 0.5f).OnComplete(() =>
        {
            CountPiece();
            placeAnimation(animationCount);
            Log.Debug("Enterplaceanimation");
        });
        piece.TweenScale(target.LocalScale, 0.1f);
    }

    /// <summary>The place chain at <paramref name="speed"/> seconds per piece; at level 3 each piece joins its span.</summary>
    public void placeAnimationspeed(int index, float speed)
    {
        if (stop || !HasPiece(index)) return;
        var piece = placing[index].Transform;
        piece.SetParent(null);
        if (Preferences.Instance.Level == 3) piece.SetParent(VP(pickCount == 1 ? 1 : 0).Transform);
        var target = picks[index].Transform;
        piece.TweenRotate(target.EulerAngles, speed);
        piece.TweenMove(target.Position, speed).OnComplete(() =>
        {
            CountPiece();
            placeAnimationspeed(animationCount, speed);
        });
        piece.TweenScale(target.LocalScale, 0.1f);
    }

    /// <summary>
    /// The brick flight: copies of <see cref="Template"/> for the target poses from <paramref name="start"/> below
    /// <paramref name="length"/>, all made at once on the brick pallet, each flying to its pose over
    /// <paramref name="speed"/> after its own wait. A flight asked for more poses than the zone has stops at its last.
    /// </summary>
    public void threadAnimationwithlengthwithoutplace(int index, float speed, int start, int length)
    {
        var pallet = VP(0).Transform;
        var spawn = pickCount == 2 ? VP(2).Transform : pallet;
        for (var step = start; step < length && index < picks.Length; step++)
        {
            var copy = SceneObject.Instantiate(Template!, spawn);
            copy.Transform.SetParent(null);
            copy.Tag = PlacedTag;
            copy.Transform.SetParent(pallet);
            copy.Transform.TweenLocalMove(BrickStart, 0);
            StartSequence(clone(index, speed, copy, delay));
            delay += add;
            index++;
        }
    }

    private IEnumerator<Wait> clone(int index, float speed, SceneObject go, float time)
    {
        yield return Wait.Seconds(time);
        var target = picks[index].Transform;
        go.Transform.TweenRotate(target.EulerAngles, speed);
        go.Transform.TweenMove(target.Position, speed);
        go.Transform.TweenScale(target.LocalScale, speed);
        go.SetActive(true);
    }

    private IEnumerator<Wait> level6animation(int start, int end, float time)
    {
        yield return Wait.Seconds(time);
        for (var i = start; i < end && HasPiece(i); i++)
        {
            var target = picks[i].Transform;
            placing[i].Transform.TweenRotate(target.EulerAngles, 2);
            placing[i].Transform.TweenMove(target.Position, 2);
            placing[i].Transform.TweenScale(new Vector3(0.6f), 0);
        }
    }

    private static IEnumerator<Wait> lateTag(SceneObject obj, string name, float time)
    {
        yield return Wait.Seconds(time);
        obj.Tag = name;
    }

    private static IEnumerator<Wait> LateOnOFF(SceneObject obj, bool value, float time)
    {
        yield return Wait.Seconds(time);
        obj.SetActive(value);
    }

    /// <summary>Places every piece at once in local space, each 0.1 s after the one before; <paramref name="index"/>
    /// is not used.</summary>
    public void placeAnimationspeedStyle(int index, float speed)
    {
        var wait = 0f;
        for (var i = 0; i < placing.Length && i < picks.Length; i++)
        {
            var piece = placing[i].Transform;
            piece.SetParent(null);
            if (Preferences.Instance.Level == 2 && pickCount == 1) piece.SetParent(VP(1).Transform);
            var target = picks[i].Transform;
            piece.TweenLocalRotate(target.LocalEulerAngles, speed).SetDelay(wait);
            piece.TweenLocalMove(target.LocalPosition, speed).SetDelay(wait);
            piece.TweenScale(target.LocalScale, speed).SetDelay(wait);
            wait += 0.1f;
        }
    }

    /// <summary>Turns, moves and scales <paramref name="piece"/> to the pose of <paramref name="target"/> over
    /// <paramref name="seconds"/>.</summary>
    private static void EaseToPose(SceneObject piece, SceneObject target, float seconds)
    {
        piece.Transform.TweenRotate(target.Transform.EulerAngles, seconds);
        piece.Transform.TweenMove(target.Transform.Position, seconds);
        piece.Transform.TweenScale(target.Transform.LocalScale, seconds);
    }

    private bool HasPiece(int index) => index >= 0 && index < placing.Length && index < picks.Length;

    private void CountPiece()
    {
        animationCount++;
        if (limit == animationCount) stop = true;
    }
}
