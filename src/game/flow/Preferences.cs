using Buildtown.Engine;

namespace Buildtown.Game.Flow;

/// <summary>
/// The player's progress between runs: the level to play next, the highest level unlocked and a few counters,
/// kept under ten keys of the persistent store. One object lives for the run and writes through: every setter
/// writes all ten keys and flushes, so the store always holds what the object holds.
/// </summary>
public sealed class Preferences
{
    private int _level;
    private int _levelUnlock;
    private int _score;
    private int _rateUs;
    private int _SwordSelected;
    private int _Sword1Unlock;
    private int _Sword2Unlock;
    private int _control;
    private int _briCount;
    private int _pickCount;

    private static Preferences? _instance;

    private Preferences()
    {
        _level = 1;
        _levelUnlock = 1;
        _control = 1;
        _rateUs = 1;
        _SwordSelected = 1;
        Load();
    }

    /// <summary>The progress as the store holds it.</summary>
    public static Preferences Instance => _instance ??= new Preferences();

    /// <summary>Deletes the saved progress (every key of the store) and forgets what was read of it: the game goes on
    /// as from a fresh profile.</summary>
    public static void DeleteProgress()
    {
        Store.DeleteAll();
        Forget();
    }

    /// <summary>Forgets the progress read, so that the next use reads the store again (a fresh run).</summary>
    internal static void Forget() => _instance = null;

    public int Level
    {
        get => _level;
        set { _level = value; Save(); }
    }

    public int LevelUnlock
    {
        get => _levelUnlock;
        set { _levelUnlock = value; Save(); }
    }

    public int Score
    {
        get => _score;
        set { _score = value; Save(); }
    }

    public int RateUs
    {
        get => _rateUs;
        set { _rateUs = value; Save(); }
    }

    public int Control
    {
        get => _control;
        set { _control = value; Save(); }
    }

    public int SwordSelected
    {
        get => _SwordSelected;
        set { _SwordSelected = value; Save(); }
    }

    public int Sword1Unlock
    {
        get => _Sword1Unlock;
        set { _Sword1Unlock = value; Save(); }
    }

    public int Sword2Unlock
    {
        get => _Sword2Unlock;
        set { _Sword2Unlock = value; Save(); }
    }

    public int BriCount
    {
        get => _briCount;
        set { _briCount = value; Save(); }
    }

    public int PickCount
    {
        get => _pickCount;
        set { _pickCount = value; Save(); }
    }

    /// <summary>Wipes the whole store, the room furnishings included, and goes back to a fresh install's values.</summary>
    public void Reset()
    {
        Store.DeleteAll();
        Store.Save();
        Load();
    }

    private void Load()
    {
        _level = Store.GetInt("level", 1);
        _levelUnlock = Store.GetInt("levelUnlock", 1);
        _score = Store.GetInt("score", 0);
        _rateUs = Store.GetInt("rateUs", 1);
        _control = Store.GetInt("control", 1);
        _SwordSelected = Store.GetInt("swordSelected", 1);
        _Sword1Unlock = Store.GetInt("sword1Unlock", 0);
        _Sword2Unlock = Store.GetInt("sword2Unlock", 0);
        _briCount = Store.GetInt("briCount", 0);
        _pickCount = Store.GetInt("pickCount", 0);
    }

    private void Save()
    {
        Store.SetInt("level", _level);
        Store.SetInt("levelUnlock", _levelUnlock);
        Store.SetInt("score", _score);
        Store.SetInt("rateUs", _rateUs);
        Store.SetInt("control", _control);
        Store.SetInt("swordSelected", _SwordSelected);
        Store.SetInt("sword1Unlock", _Sword1Unlock);
        Store.SetInt("sword2Unlock", _Sword2Unlock);
        Store.SetInt("briCount", _briCount);
        Store.SetInt("pickCount", _pickCount);
        Store.Save();
    }
}
