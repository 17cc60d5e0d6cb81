using Buildtown.Engine;

namespace Buildtown.Game.Autoplay;

/// <summary>The scripted players of the levels that have one, by level number.</summary>
public static class LevelScripts
{
    /// <summary>The script of <paramref name="level"/>, or null when it has none; <paramref name="variant"/> 1 picks a
    /// level's second way to its end (level 2: parking after one load instead of a second load; level 6: the bucket
    /// touches the gravel pile before it digs the sand).</summary>
    public static IEnumerator<Wait>? For(int level, int variant = 0) => level switch
    {
        2 => Level2Script.Play(park: variant == 1).GetEnumerator(),
        6 => Level6Script.Play(touchBothPiles: variant == 1).GetEnumerator(),
        _ => null,
    };
}
