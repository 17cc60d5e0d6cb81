using Buildtown.Engine;
using Buildtown.Game.Flow;
using Buildtown.Game.Tasks;

namespace Buildtown.Game.House;

/// <summary>
/// The family of the furnished rooms: each category shows one variant at a time, the choice is kept in the store
/// and shown again on the next visit, the picker shows one category's panel at a time, and once every tested
/// category is furnished the room lets its doll animation run. The rooms differ only in their categories, keys,
/// navigation and test, which each room gives.
/// </summary>
public abstract class RoomDecorator : Component
{
    /// <summary>The category panels of the picker; one is shown at a time.</summary>
    public SceneObject[] Btns = Array.Empty<SceneObject>();

    /// <summary>The key whose presence says the room was set up before.</summary>
    protected abstract string RestoreKey { get; }

    /// <summary>The marker written on the room's first start.</summary>
    protected abstract string Marker { get; }

    /// <summary>The remembered categories, in the order their keys are written and restored.</summary>
    protected abstract RoomCategory[] StoreOrder { get; }

    /// <summary>The categories the completion test looks at, in its order; empty when the room has no test.</summary>
    protected abstract RoomCategory[] Tested { get; }

    /// <summary>The category after whose pass the test logs "enter"; none by default.</summary>
    protected virtual RoomCategory? EnterLoggedAfter => null;

    /// <summary>The doll animation the test lets run; none by default.</summary>
    protected virtual dollanimationhandling? Doll => null;

    /// <summary>Finds the room's doll animation, for the rooms that have one.</summary>
    protected virtual void FindDoll() { }

    protected override void Start()
    {
        FindDoll();
        if (Store.HasKey(RestoreKey)) Restore();
        else FirstRun();
    }

    private void Restore()
    {
        foreach (var category in StoreOrder)
        {
            var index = Store.GetInt(category.Key!, -1);
            if (index == -1) continue;
            // A stored choice that no longer names a variant (the room's lists changed) is taken as no choice, so
            // the other categories are still restored.
            if (!category.Fits(index))
            {
                Log.Warning($"stored {category.Key} {index} has no variant in {category.Name}; nothing chosen");
                continue;
            }
            category.Variants[index].SetActive(true);
            category.Default?.SetActive(false);
        }
        if (Tested.Length > 0) Test();
    }

    private void FirstRun()
    {
        Store.SetInt(Marker, 1);
        foreach (var category in StoreOrder) Store.SetInt(category.Key!, -1);
        Store.Save();
    }

    /// <summary>Shows variant <paramref name="index"/> of <paramref name="category"/>, remembers it and runs the test.
    /// The choice is stored before the test, so that a test that cannot run never loses it.</summary>
    protected void Change(RoomCategory category, int index)
    {
        if (!category.Fits(index))
        {
            Log.Warning($"{category.Name} has no variant {index}");
            return;
        }
        category.Show(index);
        if (category.Key != null)
        {
            Store.SetInt(category.Key, index);
            Store.Save();
        }
        if (Tested.Length > 0) Test();
    }

    /// <summary>The completion test: every tested category has a shown variant; then the doll may start. A failure
    /// changes nothing.</summary>
    protected void Test()
    {
        foreach (var category in Tested)
        {
            if (!category.IsFurnished) return;
            if (category == EnterLoggedAfter) Log.Debug("enter");
        }
        if (Doll is { } doll) doll.allow = true;
    }

    /// <summary>Shows category panel <paramref name="index"/> of the picker and hides the others.</summary>
    public void ChangeUI(int index)
    {
        for (var i = 0; i < Btns.Length; i++) Btns[i].SetActive(i == index);
    }

    /// <summary>Goes on to the room of <paramref name="level"/>: it is unlocked (a level unlocked before stays so)
    /// and played next.</summary>
    protected static void GoOnTo(int level)
    {
        var progress = Preferences.Instance;
        progress.LevelUnlock = Math.Max(progress.LevelUnlock, level);
        progress.Level = level;
        SceneManager.Load(SceneNames.LoadingScene);
    }

    /// <summary>Goes back to the room of <paramref name="level"/>.</summary>
    protected static void GoBackTo(int level)
    {
        Preferences.Instance.Level = level;
        SceneManager.Load(SceneNames.LoadingScene);
    }
}
