using DeadCount.Engine.Hosting;
using DeadCount.Engine.Platform;
using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>
/// The one owner of saved progress: everything the game keeps in the save store is read and written here,
/// under the keys of <see cref="Keys"/> and with the values saves on disk already hold.
/// </summary>
public sealed class PlayerProgress
{
    private readonly SaveStore _store;
    private readonly SavedRanges _ranges;

    /// <summary>Progress on a loaded store; saved values out of their range are said in <paramref name="log"/>.</summary>
    public PlayerProgress(SaveStore store, Log? log = null)
    {
        _store = store;
        _ranges = new SavedRanges(store, log);
        Coins = new Wallet(store, _ranges);
        Unlocks = new Unlocks(store, _ranges);
        Level = new LevelCursor(store, _ranges);
        Guns = new GunLocker(store);
        Grenades = new StoredCount(store, Keys.Grenade, _ranges);
        HealthKits = new StoredCount(store, Keys.Health, _ranges);
        Records = new LevelRecords(store, Game.Level.LevelTable.Last);
    }

    /// <summary>The running game's progress.</summary>
    public static PlayerProgress Of(GameRuntime runtime) => GameServices.Of(runtime).Progress;

    public Wallet Coins { get; }

    public Unlocks Unlocks { get; }

    public LevelCursor Level { get; }

    public GunLocker Guns { get; }

    public StoredCount Grenades { get; }

    public StoredCount HealthKits { get; }

    /// <summary>Each level's best results and stars.</summary>
    public LevelRecords Records { get; }

    /// <summary>The mission bonus a completed level pays: 0 until the first completion panel, then 200.</summary>
    public int MissionBonus => _ranges.Read(Keys.Mission);

    public void SetMissionBonus(int coins) => _store.SetInt(Keys.Mission, coins);

    /// <summary>"loginscreen": 1 once a sign-up was accepted; the menu then opens directly.</summary>
    public int LoginScreen => _store.GetInt(Keys.LoginScreen, 0);

    public bool SignedUp => LoginScreen >= 1;

    public void MarkSignedUp() => _store.SetInt(Keys.LoginScreen, 1);

    /// <summary>The answer to the sign-up screen kept so far (see <see cref="Keys.SignUpAnswer"/>).</summary>
    public int SignUpAnswer => _store.GetInt(Keys.SignUpAnswer);

    /// <summary>Keeps a firmer answer to the sign-up screen; a weaker one never undoes it.</summary>
    public void AnswerSignUp(int answer)
    {
        if (answer > SignUpAnswer) _store.SetInt(Keys.SignUpAnswer, answer);
    }

    /// <summary>Writes the store to disk now.</summary>
    public void Save() => _store.Save();

    /// <summary>Forgets every saved value, as a developer switch asks; the coin labels follow.</summary>
    public void DeleteAll()
    {
        _store.DeleteAll();
        Coins.Announce();
    }
}
