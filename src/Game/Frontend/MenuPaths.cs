/*
 * Holds the scene paths of the menu's objects, each built from its parent's path, so changing one
 * segment moves everything below it. The panel builders name an object with the last part of its
 * path, and MenuBack looks it up again by the whole path. Both sides must agree on the nesting as
 * well as the name: MenuBack skips a button it cannot find, so a mismatch shows up as a dead key
 * or missing focus, not as an error.
 */
namespace DeadCount.Game.Frontend;

/// <summary>Where the menu scene's panels and buttons sit, for wiring checks, tests, the bot and the screenshot tour.</summary>
public static class MenuPaths
{
    public const string Canvas = "MenuCanvas";
    /// <summary>
    /// Has no canvas in front, so it names an object at the top of the scene, beside MenuCanvas.
    /// </summary>
    public const string Controller = "MenuController";
    public const string MainMenu = Canvas + "/MainMenu";
    public const string Play = MainMenu + "/Play";
    public const string FreeCoins = MainMenu + "/FreeCoins";
    public const string WatchVideo = MainMenu + "/WatchVideo";
    public const string SignUp = MainMenu + "/SignUp";
    public const string Sound = MainMenu + "/Sound";
    public const string Rate = MainMenu + "/Rate";
    public const string More = MainMenu + "/More";
    public const string Horn = MainMenu + "/Horn";
    public const string Version = MainMenu + "/Version";
    public const string Exit = MainMenu + "/Exit";
    /// <summary>
    /// The builder passes the badge name Coins as plain text, so it must be kept equal to the
    /// middle part here by hand.
    /// </summary>
    public const string Coins = MainMenu + "/Coins/Value";
    public const string Stars = MainMenu + "/Stars";
    /// <summary>
    /// The button that opens the settings, MenuCanvas/MainMenu/Settings; the constant below is the
    /// screen itself, which hangs directly under the canvas.
    /// </summary>
    public const string SettingsButton = MainMenu + "/Settings";
    public const string Settings = Canvas + "/" + Preferences.Screen.SettingsScreenBuilder.Name;

    public const string Difficulty = Canvas + "/Difficulty";
    public const string DifficultyBack = Difficulty + "/Back";

    public const string Weapons = Canvas + "/Weapons";
    public const string WeaponsLoadout = Weapons + "/Loadout";
    public const string WeaponsShop = Weapons + "/Shop";
    /// <summary>
    /// Escape on the weapon panel clicks the button at this path, so whatever the button does,
    /// Escape does too.
    /// </summary>
    public const string WeaponsBack = Weapons + "/Back";

    public const string Loadout = Canvas + "/Loadout";
    public const string Shop = Canvas + "/Shop";
    /// <summary>
    /// MenuBack asks for first focus on Select and then on this button, in that order.
    /// </summary>
    public const string ShopBuy = Shop + "/Buy";
    public const string ShopSelect = Shop + "/Select";
    /// <summary>
    /// MenuBack strips this button's listeners and puts MenuRoutes.ShopBack in their place, so a
    /// handler added before that wiring is lost. LevelSelectBack is treated the same way.
    /// </summary>
    public const string ShopBack = Shop + "/Back";
    public const string NotEnough = Shop + "/NotEnough";
    public const string NotEnoughOk = NotEnough + "/Ok";
    public const string ShopCoins = Shop + "/TopBar/Coins/Value";
    public const string LevelSelect = Canvas + "/LevelSelect";
    public const string LevelSelectBack = LevelSelect + "/Back";
    public const string LevelGrid = LevelSelect + "/Grid";
    public const string WatchBest = LevelSelect + "/WatchBest";
    public const string RaceBest = LevelSelect + "/RaceBest";
    public const string LevelSelectCustom = LevelSelect + "/Custom";
    public const string CustomLevels = Canvas + "/CustomLevels";
    public const string CustomLevelsBack = CustomLevels + "/Back";
    public const string CustomLevelsMore = CustomLevels + "/More";
    public const string CustomLevelsHint = CustomLevels + "/Hint";
    public const string CustomLevelsList = CustomLevels + "/List";
    public const string Extra = Canvas + "/Extra";
    /// <summary>
    /// Goes through the card, because the button is a child of the card and not of the panel.
    /// </summary>
    public const string ExtraBack = Extra + "/Card/Back";
    /// <summary>
    /// The last part comes from the screen's own Name constant, so a rename there carries through
    /// to the sign-up paths below.
    /// </summary>
    public const string SignUpScreen = Canvas + "/" + Online.SignUpScreen.Name;
    public const string SignUpCard = SignUpScreen + "/Card";
    public const string SignUpEmail = SignUpCard + "/EmailInput";
    public const string SignUpSend = SignUpCard + "/SignUpButton";
    public const string SignUpInfo = SignUpCard + "/InfoText";
    public const string SignUpNotNow = SignUpCard + "/NotNowButton";
    public const string SignUpDontAsk = SignUpCard + "/DontAskButton";
    public const string FreeCoinNotice = Canvas + "/FreeCoinNotice";
    public const string SoundPanel = Canvas + "/SoundPanel";
    /// <summary>
    /// Resolves to MenuCanvas/SoundPanel/Card/No; the tail is shared with ExitNo because both
    /// questions have the same layout.
    /// </summary>
    public const string SoundNo = SoundPanel + "/" + MenuDialogs.No;
    public const string ExitPanel = Canvas + "/ExitPanel";
    public const string ExitNo = ExitPanel + "/" + MenuDialogs.No;

    /// <summary>
    /// Another path outside the canvas: the display is switched on and off separately from the shop
    /// panel, as MenuRoutes does when going back.
    /// </summary>
    public const string GunDisplay = "GunDisplay";

    /// <summary>A difficulty's button on the first PLAY's choice: "MenuCanvas/Difficulty/Hard".</summary>
    public static string DifficultyButton(Level.Difficulty difficulty) => Difficulty + "/" + difficulty;

    /// <summary>A level's button in the level select.</summary>
    public static string LevelButton(int level) => LevelGrid + "/Level" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A row of the Custom page, from 1 at the top.</summary>
    public static string CustomLevelRow(int row) => CustomLevelsList + "/Row" + row.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every balance label of the menu.</summary>
    public static readonly IReadOnlyList<string> CoinLabels =
        [Coins, Weapons + "/Coins/Value", Loadout + "/Coins/Value", ShopCoins, LevelSelect + "/Coins/Value", Extra + "/Card/Coins/Value"];
}
