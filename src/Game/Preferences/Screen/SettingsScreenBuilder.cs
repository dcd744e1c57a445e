using System.Numerics;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Scenes;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>
/// Builds the settings screen over a canvas, hidden: open it with <see cref="SettingsScreen.Open"/> from the main
/// menu or the pause panel. Its object is named <see cref="Name"/>; pages, rows and buttons are named after them.
/// </summary>
public static class SettingsScreenBuilder
{
    public const string Name = "Settings";

    private const float PageTop = 158f, PageBottom = 92f;

    /// <summary>The name of a page's tab button, under the screen.</summary>
    public static string Tab(SettingsPage page) => "Tab" + page;

    private static readonly (SettingsPage Page, string Title)[] Tabs =
    [
        (SettingsPage.Controls, "CONTROLS"), (SettingsPage.Bindings, "KEYS"), (SettingsPage.Display, "DISPLAY"),
        (SettingsPage.Audio, "AUDIO"), (SettingsPage.Game, "GAME"), (SettingsPage.Accessibility, "ACCESSIBILITY"),
    ];

    public static SettingsScreen Build(Scene scene, GameObject canvas)
    {
        var root = Panel(scene, canvas, Name, Backdrop);
        var screen = root.AddComponent<SettingsScreen>();
        Label(scene, root, "Title", "SETTINGS", new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(600f, 60f), 48f, Chosen, Engine.Interface.TextAlign.Center);

        var tabWidth = 190f;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (page, title) = Tabs[i];
            var x = (i - (Tabs.Length - 1) * 0.5f) * (tabWidth + 8f);
            var tab = Button(scene, root, Tab(page), title, new Vector2(0.5f, 0f), new Vector2(x, 96f), new Vector2(tabWidth, 46f), Face,
                () => screen.ShowPage(page));
            ButtonLabel(tab).FontSize = 20f;
            // Between the tabs and the buttons at the bottom, however much height the banners leave.
            var area = Area(scene, root, page.ToString(), new Vector2(0.5f, 0f), new Vector2(0f, PageTop), new Vector2(1180f, 0f));
            var rect = area.GetComponent<Engine.Interface.UiRect>()!;
            rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.Size = new Vector2(1180f, -PageTop - PageBottom);
            var layout = new RowLayout(scene, area);
            switch (page)
            {
                case SettingsPage.Controls: ControlsPage.Build(layout, screen); break;
                case SettingsPage.Bindings: screen.Bindings = BindingsPage.Build(scene, area, screen); break;
                case SettingsPage.Display: DisplayPage.Build(layout, screen); break;
                case SettingsPage.Audio: AudioPage.Build(layout, screen); break;
                case SettingsPage.Game: GamePage.Build(layout, screen); break;
                case SettingsPage.Accessibility: AccessibilityPage.Build(layout, screen); break;
            }
            screen.Pages.Add((page, area, tab, layout.Rows));
        }
        Button(scene, root, "Reset", "RESET TO DEFAULTS", new Vector2(0.5f, 1f), new Vector2(-170f, -24f), new Vector2(320f, 56f), Face, screen.ResetPage);
        Button(scene, root, "Back", "BACK", new Vector2(0.5f, 1f), new Vector2(170f, -24f), new Vector2(320f, 56f), Chosen, screen.Close);
        BindingsPage.BuildOverlay(scene, root, screen.Bindings!);
        root.SetActive(false);
        return screen;
    }
}
