namespace DeadCount.Game.Progress;

/// <summary>
/// Every saved key the game uses, exactly as stored (case matters, odd spellings included): all progress
/// lives in the save store under these names, and saves already on disk speak them.
/// </summary>
public static class Keys
{
    /// <summary>1 once the sign-up was accepted; the menu then opens directly.</summary>
    public const string LoginScreen = "loginscreen";

    /// <summary>
    /// The player's answer to the sign-up screen: 1 once put off with "Not now" at a start, 2 for "Don't ask
    /// again". Kept with the progress, so a start that ignores the settings file (safe mode) still knows it.
    /// </summary>
    public const string SignUpAnswer = "SignUpAnswer";

    /// <summary>The coin balance.</summary>
    public const string Coin = "Coin";

    /// <summary>Grenades carried.</summary>
    public const string Grenade = "grenade";

    /// <summary>The weapon slot held when the next level starts.</summary>
    public const string EquipeItem = "EquipeItem";

    /// <summary>The level to play, 1 to 20.</summary>
    public const string Levels = "Levels";

    /// <summary>The level completed most recently (can go down on a replay).</summary>
    public const string Unlock = "Unlock";

    /// <summary>The highest level ever completed; levels 1 to this + 1 are open.</summary>
    public const string UnlockStatus = "UnlockStatus";

    /// <summary>Mission bonus counted into a completed level's coins: 0 until the first completion panel, then 200.</summary>
    public const string Mission = "mission";

    /// <summary>Health kits owned.</summary>
    public const string Health = "Health";

    /// <summary>Ownership flag of the gun at a shop position: "Gun" and the index in plain digits.</summary>
    public static string Gun(int index) => index switch
    {
        0 => "Gun0", 1 => "Gun1", 2 => "Gun2", 3 => "Gun3", 4 => "Gun4", 5 => "Gun5",
        _ => "Gun" + Number(index),
    };

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A level is its number in plain digits; a custom level its own name ("Custom:mine.json"), so its records stay apart.

    /// <summary>A level's fastest win, in milliseconds of its clock; 0 until the level is won.</summary>
    public static string BestTime(int level) => BestTime(Number(level));

    public static string BestTime(string level) => "BestTime" + level;

    /// <summary>A level's most headshots in a win.</summary>
    public static string BestHeadshots(int level) => BestHeadshots(Number(level));

    public static string BestHeadshots(string level) => "BestHeadshots" + level;

    /// <summary>A level's best accuracy in a win: hits per thousand gun shots.</summary>
    public static string BestAccuracy(int level) => BestAccuracy(Number(level));

    public static string BestAccuracy(string level) => "BestAccuracy" + level;

    /// <summary>A level's fewest health kits used in a win (read only once the level has a fastest win).</summary>
    public static string FewestHealthKits(int level) => FewestHealthKits(Number(level));

    public static string FewestHealthKits(string level) => "FewestHealthKits" + level;

    /// <summary>The most stars a level has earned, 0 to 3.</summary>
    public static string Stars(int level) => Stars(Number(level));

    public static string Stars(string level) => "Stars" + level;

    /// <summary>The keys a level's record is kept under.</summary>
    public static IReadOnlyList<string> Record(int level) =>
        [BestTime(level), BestHeadshots(level), BestAccuracy(level), FewestHealthKits(level), Stars(level)];

    /// <summary>
    /// A record key for a win on a difficulty: Normal's are the keys above as they always were (every record saved
    /// before there were difficulties was won on Normal); Easy and Hard add their name: "BestTime7Hard".
    /// </summary>
    public static string On(string recordKey, Game.Level.Difficulty difficulty) =>
        difficulty == Game.Level.Difficulty.Normal ? recordKey : recordKey + difficulty;

    /// <summary>Every fixed key, for lint checks and tools.</summary>
    public static readonly IReadOnlyList<string> All =
        [LoginScreen, SignUpAnswer, Coin, Gun(0), Gun(1), Gun(2), Gun(3), Gun(4), Grenade, EquipeItem, Levels, Unlock, UnlockStatus, Mission, Health];
}
