namespace DeadCount.Kits.Ads;

/// <summary>The names a placement may carry; the service knows no others.</summary>
public static class PlacementNames
{
    public static readonly IReadOnlyList<string> All =
        ["Default", "Startup", "MainMenu", "Store", "Gameplay", "LevelComplete", "GameOver", "Pause"];
}
