/*
 * Checks how the player's progress moves between the Preferences properties and the key store on
 * disk. Each test begins with FreshRun and its own temporary data directory, so nothing saved by
 * one test reaches another. Reading gives defaults without storing them, while setting any single
 * property writes the whole set of keys. Restarting the data directory drops what is only in
 * memory and shows what really reached the disk.
 */
using Buildtown.Engine;
using Buildtown.Game.Flow;

namespace Buildtown.Game.Tests.Flow;

public sealed class PreferencesTests
{
    private static readonly string[] ProgressKeys =
    {
        "level", "levelUnlock", "score", "rateUs", "control",
        "swordSelected", "sword1Unlock", "sword2Unlock", "briCount", "pickCount",
    };

    [Fact]
    public void AFreshInstallReadsAsLevelOneWithTheStoreEmptyUntilTheFirstSave()
    {
        FreshRun.Start();
        using var data = new TempDataDirectory();

        var prefs = Preferences.Instance;
        Assert.Equal((1, 1, 0, 1, 1, 1, 0, 0, 0, 0),
            (prefs.Level, prefs.LevelUnlock, prefs.Score, prefs.RateUs, prefs.Control,
             prefs.SwordSelected, prefs.Sword1Unlock, prefs.Sword2Unlock, prefs.BriCount, prefs.PickCount));
        // Checked after all ten properties were read, so reading a default must not create its
        // key.
        Assert.DoesNotContain(ProgressKeys, Store.HasKey);

        // Score is given the value it already has. Even such a write saves all ten keys, including
        // untouched defaults such as swordSelected with 1.
        prefs.Score = 0;
        Assert.All(ProgressKeys, key => Assert.True(Store.HasKey(key), key));
        Assert.Equal(1, Store.GetInt("swordSelected"));
    }

    /// <summary>
    /// Pairs each key with the setter and getter of its property. The value 7 differs from all the
    /// defaults, which are 0 or 1, so a property tied to the wrong key shows up.
    /// </summary>
    public static TheoryData<string, Action<Preferences>, Func<Preferences, int>> EachProperty => new()
    {
        { "level", p => p.Level = 7, p => p.Level },
        { "levelUnlock", p => p.LevelUnlock = 7, p => p.LevelUnlock },
        { "score", p => p.Score = 7, p => p.Score },
        { "rateUs", p => p.RateUs = 7, p => p.RateUs },
        { "control", p => p.Control = 7, p => p.Control },
        { "swordSelected", p => p.SwordSelected = 7, p => p.SwordSelected },
        { "sword1Unlock", p => p.Sword1Unlock = 7, p => p.Sword1Unlock },
        { "sword2Unlock", p => p.Sword2Unlock = 7, p => p.Sword2Unlock },
        { "briCount", p => p.BriCount = 7, p => p.BriCount },
        { "pickCount", p => p.PickCount = 7, p => p.PickCount },
    };

    [Theory]
    [MemberData(nameof(EachProperty))]
    public void SettingOneValueWritesAllTenKeysToDiskAtOnce(string key, Action<Preferences> set, Func<Preferences, int> get)
    {
        FreshRun.Start();
        using var data = new TempDataDirectory();

        set(Preferences.Instance);

        data.Restart(); // as if the game had been killed right after the write
        Assert.Equal(7, get(Preferences.Instance));
        Assert.Equal(7, Store.GetInt(key));
        Assert.All(ProgressKeys, k => Assert.True(Store.HasKey(k), k));
    }

    [Fact]
    public void AWriteThroughOneAccessIsSeenThroughTheNext()
    {
        FreshRun.Start();
        using var data = new TempDataDirectory();

        // Instance is fetched anew for each read and write. Starting from 1 and 1, the results are
        // 4 and 2, so no access may work on stale values.
        Preferences.Instance.Level = Preferences.Instance.Level + 3;
        Preferences.Instance.LevelUnlock = Preferences.Instance.LevelUnlock + 1;

        Assert.Equal(4, Preferences.Instance.Level);
        Assert.Equal(2, Preferences.Instance.LevelUnlock);
    }

    [Fact]
    public void AStoredLevelOutsideOneToTenIsHandedOutUnchanged()
    {
        FreshRun.Start();
        using var data = new TempDataDirectory();
        // Written straight to the store to get past the setter. Preferences does not limit the
        // range; replacing a level that does not exist is left to the level set-up.
        Store.SetInt("level", 42);

        Assert.Equal(42, Preferences.Instance.Level);
    }

    [Fact]
    public void ResetWipesEveryKeyOfTheStoreTheRoomChoicesToo()
    {
        FreshRun.Start();
        using var data = new TempDataDirectory();
        Preferences.Instance.Level = 5;
        Preferences.Instance.LevelUnlock = 6;
        // A key that Preferences does not own, to show that Reset empties the whole store and not
        // only its ten keys.
        Store.SetInt("Bedroom_Bed", 3);

        Preferences.Instance.Reset();

        Assert.Equal((1, 1), (Preferences.Instance.Level, Preferences.Instance.LevelUnlock));
        Assert.False(Store.HasKey("Bedroom_Bed"));
        // After a restart only the disk counts, so the wipe must have been saved and not just made
        // in memory.
        data.Restart();
        Assert.False(Store.HasKey("Bedroom_Bed"));
        Assert.DoesNotContain(ProgressKeys, Store.HasKey);
        Assert.Equal(1, Preferences.Instance.Level);
    }
}
