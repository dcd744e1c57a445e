/*
 * Names scene objects by slash-separated paths from a root object down to a child. Longer paths
 * are composed from shorter ones, so renaming a parent here carries through to the paths built on
 * it. The strings must match the names and nesting the scene is built with, because the compiler
 * cannot check them; a lookup such as the one in HitFeedback quietly does nothing when its path
 * finds no object.
 */
namespace DeadCount.Game.Level.Interface;

/// <summary>Where things sit in the gameplay scene, for the screenshot tour, the playtest bot and tests.</summary>
public static class GameplayPaths
{
    public const string LevelManager = "LevelManager";
    public const string Player = "Player";

    /// <summary>
    /// Root of the in-play paths; EnemyCountText, for one, resolves to "Hud/EnemyCount/Count".
    /// </summary>
    public const string Hud = "Hud";
    public const string Timer = Hud + "/Timer";
    public const string Coins = Hud + "/Coins/Amount";
    public const string EnemyCount = Hud + "/EnemyCount";
    public const string EnemyCountText = EnemyCount + "/Count";
    public const string CrossHair = Hud + "/CrossHair";
    /// <summary>
    /// Looked up at run time by HitFeedback to flash the marker when a zombie is hit.
    /// </summary>
    public const string HitMark = Hud + "/HitMark";
    public const string Grenades = Hud + "/Grenades";
    public const string GrenadeCount = Grenades + "/Count";
    public const string BuyGrenade = Grenades + "/BuyGrenade";
    public const string MiniMap = Hud + "/MiniMap";
    public const string PauseButton = Hud + "/PauseButton";
    public const string HealthKit = Hud + "/HealthKit";
    public const string Health = Hud + "/Health";
    public const string HealthText = Health + "/Text";
    public const string HealthBar = Health + "/Bar/Fill";
    public const string AutoFire = Hud + "/AutoFire";
    /// <summary>
    /// Passes through a "Weapon" object that has no constant of its own, so a rename of it must be
    /// made here and in AmmoReserve.
    /// </summary>
    public const string Ammo = Hud + "/Weapon/Ammo";
    public const string AmmoReserve = Hud + "/Weapon/AmmoReserve";
    public const string Skull = Hud + "/Skull";
    public const string HeadshotSkull = Hud + "/HeadshotSkull";

    /// <summary>
    /// A root of its own, not under Hud, so a change to Hud leaves the touch paths alone.
    /// </summary>
    public const string TouchCanvas = "TouchCanvas";
    public const string TouchPanel = TouchCanvas + "/Tcx";

    /// <summary>
    /// Parent of the briefing, pause, failure and completion panels. Their buttons mostly sit one
    /// level deeper, in a "Box" object: Resume is "Panels/Pause/Box/Resume".
    /// </summary>
    public const string Panels = "Panels";
    public const string Briefing = Panels + "/Briefing";
    public const string BriefingText = Briefing + "/Box/Text";
    public const string BriefingOk = Briefing + "/Box/Ok";
    public const string BriefingGoals = Briefing + "/Box/Goals";
    public const string BriefingTyping = Briefing + "/Typing";
    public const string Pause = Panels + "/Pause";
    public const string Resume = Pause + "/Box/Resume";
    public const string PauseSettings = Pause + "/Box/Settings";
    public const string PauseControls = Pause + "/Box/Controls";
    public const string PauseRestart = Pause + "/Box/Restart";
    public const string PauseHome = Pause + "/Box/Home";
    /// <summary>The settings screen opened from the pause panel.</summary>
    public const string SettingsScreen = "SettingsCanvas/" + Preferences.Screen.SettingsScreenBuilder.Name;
    public const string Fail = Panels + "/Fail";

    public const string PlayScreen = "PlayScreen";
    public const string HitDirection = PlayScreen + "/HitDirection";
    public const string LowHealth = PlayScreen + "/LowHealth";
    public const string FrameRate = PlayScreen + "/FrameRate";
    /// <summary>
    /// Under Hud, unlike the neighbouring paths that start at PlayScreen.
    /// </summary>
    public const string WeaponStrip = Hud + "/WeaponStrip";
    public const string PauseHint = Hud + "/PauseButton/Hint";
    public const string ControlsCard = "Help/ControlsCard";
    public const string ControlsCardKeys = ControlsCard + "/Box/Left";
    public const string ControlsCardOk = ControlsCard + "/Box/Ok";
    public const string FailRestart = Fail + "/Box/Restart";
    public const string FailHome = Fail + "/Box/Home";
    public const string Complete = Panels + "/Complete";
    public const string Next = Complete + "/Box/Next";
    public const string CompleteRestart = Complete + "/Box/Restart";
    public const string CompleteHome = Complete + "/Box/Home";
    /// <summary>
    /// Points at the "Value" text inside the row, not at the row itself; the other two scores
    /// follow the same pattern.
    /// </summary>
    public const string KillScore = Complete + "/Box/Kills/Value";
    public const string HeadshotScore = Complete + "/Box/Headshots/Value";
    public const string TotalScore = Complete + "/Box/Total/Value";
    public const string CompleteStars = Complete + "/Box/Stars";
    public const string Record = Complete + "/Box/Record";
    /// <summary>
    /// Separate from Complete, with its own next button, so a search for Next does not find the one
    /// in the zone's panel.
    /// </summary>
    public const string ZonePanel = Panels + "/ZoneComplete";
    public const string ZoneNext = ZonePanel + "/Box/Next";
}
