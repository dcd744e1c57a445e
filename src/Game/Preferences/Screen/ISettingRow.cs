namespace DeadCount.Game.Preferences.Screen;

/// <summary>One line of a settings page; it shows the settings as they are whenever they change.</summary>
internal interface ISettingRow
{
    void Show(GameSettings settings);
}
