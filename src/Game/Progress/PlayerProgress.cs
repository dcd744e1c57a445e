using DeadCount.Engine.Hosting;
using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>
/// The one owner of saved progress: everything the game keeps in the save store is read and written here,
/// under the keys of <see cref="Keys"/> and with the values saves on disk already hold.
/// </summary>
public sealed class PlayerProgress
{
    private readonly SaveStore _store;

    public PlayerProgress(SaveStore store)
    {
        _store = store;
        Coins = new Wallet(store);
        Unlocks = new Unlocks(store);
        Level = new LevelCursor(store);
        Guns = new GunLocker(store);
        Grenades = new StoredCount(store, Keys.Grenade);
        HealthKits = new StoredCount(store, Keys.Health);
    }

    /// <summary>The running game's progress.</summary>
    public static PlayerProgress Of(GameRuntime runtime) => GameServices.Of(runtime).Progress;

    public Wallet Coins { get; }

    public Unlocks Unlocks { get; }

    public LevelCursor Level { get; }

    public GunLocker Guns { get; }

    public StoredCount Grenades { get; }

    public StoredCount HealthKits { get; }

    /// <summary>The mission bonus a completed level pays: 0 until the first completion panel, then 200.</summary>
    public int MissionBonus => _store.GetInt(Keys.Mission);

    public void SetMissionBonus(int coins) => _store.SetInt(Keys.Mission, coins);

    /// <summary>"loginscreen": 1 once a sign-up was accepted; the menu then opens directly.</summary>
    public int LoginScreen => _store.GetInt(Keys.LoginScreen, 0);

    public bool SignedUp => LoginScreen >= 1;

    public void MarkSignedUp() => _store.SetInt(Keys.LoginScreen, 1);

    /// <summary>Writes the store to disk now.</summary>
    public void Save() => _store.Save();

    /// <summary>Forgets every saved value, as a developer switch asks; the coin labels follow.</summary>
    public void DeleteAll()
    {
        _store.DeleteAll();
        Coins.Announce();
    }
}
