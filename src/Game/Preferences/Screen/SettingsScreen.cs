using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using static DeadCount.Game.Preferences.Screen.SettingsWidgets;

namespace DeadCount.Game.Preferences.Screen;

/// <summary>
/// The settings screen: a tab per page, the page's rows, "Reset to defaults" for the page shown, and Back.
/// Everything shown follows the settings as they change, from here or anywhere else.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    internal readonly List<(SettingsPage Page, GameObject Root, UiButton Tab, List<ISettingRow> Rows)> Pages = new();
    internal BindingsList? Bindings;
    internal UiText? SaveFolderText;
    internal UiButton? OpenSaveFolder;
    private SettingsSubscription? _subscription;
    private Action? _onClose;
    private GameSettings? _settings;

    /// <summary>The running game's settings, which the rows show and change.</summary>
    public GameSettings Settings => _settings ??= GameSettings.Of(Runtime);

    /// <summary>The sizes offered for the window and full screen.</summary>
    public IReadOnlyList<Engine.Platform.ScreenMode> ScreenModes => Runtime.Platform.Display.Modes;

    /// <summary>The monitor and the graphics renderer the game runs on.</summary>
    public Engine.Platform.DisplayInfo Display => Runtime.Platform.Display;

    /// <summary>The save folder, where settings and progress are kept; null when this run keeps nothing.</summary>
    public string? SaveFolder => SettingsSystem.Of(Runtime).File.DataFolder;

    public SettingsPage Page { get; private set; }

    /// <summary>A binding waits for its control (Escape belongs to it then).</summary>
    public bool IsCapturing => Bindings is { IsCapturing: true };

    /// <summary>Shows the screen on a page; <paramref name="onClose"/> runs when the player goes back.</summary>
    public void Open(SettingsPage page = SettingsPage.Controls, Action? onClose = null)
    {
        _onClose = onClose;
        GameObject.SetActive(true);
        ShowPage(page);
    }

    /// <summary>Back: hides the screen and returns to where it was opened from.</summary>
    public void Close()
    {
        if (!GameObject.ActiveSelf) return;
        GameObject.SetActive(false);
        var then = _onClose;
        _onClose = null;
        then?.Invoke();
    }

    public void ShowPage(SettingsPage page)
    {
        Page = page;
        foreach (var (p, root, tab, _) in Pages)
        {
            root.SetActive(p == page);
            SetFace(tab, p == page ? Chosen : Face);
        }
        Refresh(Settings);
    }

    public void ResetPage()
    {
        if (Page == SettingsPage.Bindings && Bindings is not null) Bindings.ResetAll();
        else Settings.Reset(Page);
    }

    /// <summary>Shows the save folder in the system's file manager.</summary>
    public void OpenFolder() => Runtime.Urls.OpenFolder(SaveFolder);

    protected override void OnEnabled()
    {
        _subscription ??= new SettingsSubscription(Refresh);
        if (Scene.IsLive) _subscription.Attach(Runtime);
    }

    protected override void OnStart() => _subscription?.Attach(Runtime);

    protected override void OnDisabled() => _subscription?.Detach();

    protected override void OnDestroyed() => _subscription?.Detach();

    private void Refresh(GameSettings settings)
    {
        if (SaveFolderText is not null) SaveFolderText.Text = SaveFolder ?? "Nothing is saved in this run.";
        if (OpenSaveFolder is not null) OpenSaveFolder.Interactable = SaveFolder is not null;
        foreach (var (p, _, _, rows) in Pages)
            if (p == Page)
                foreach (var row in rows) row.Show(settings);
        if (Page == SettingsPage.Bindings) Bindings?.Show(settings);
    }
}
