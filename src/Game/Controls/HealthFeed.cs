using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Controls;

/// <summary>
/// Feeds the player's two health displays from the player controller: the hit points at its first activation,
/// then after every damage or heal the hit points rounded half to even, the first display's colour and its bar.
/// </summary>
public sealed class HealthFeed : Behaviour
{
    public HealthText? FirstDisplay { get; init; }
    public HealthText? SecondDisplay { get; init; }

    private FPSPlayer? _player;

    protected override void OnCreated()
    {
        _player = GetComponent<FPSPlayer>();
        if (_player is null) return;
        _player.Initialized += OnInitialized;
        _player.HitPointsChanged += OnHitPointsChanged;
    }

    protected override void OnDestroyed()
    {
        if (_player is null) return;
        _player.Initialized -= OnInitialized;
        _player.HitPointsChanged -= OnHitPointsChanged;
    }

    private void OnInitialized(FPSPlayer player)
    {
        if (FirstDisplay is not null) FirstDisplay.HealthLabel = player.HitPoints;
        if (SecondDisplay is not null) SecondDisplay.HealthLabel = player.HitPoints;
    }

    private void OnHitPointsChanged(FPSPlayer player, float hitPoints)
    {
        // MathF.Round rounds ties to the even integer: 24.5 shows 24, 25.5 shows 26.
        var shown = MathF.Round(hitPoints);
        if (SecondDisplay is not null) SecondDisplay.HealthLabel = shown;
        if (FirstDisplay is null) return;
        FirstDisplay.HealthLabel = shown;
        FirstDisplay.SetColour(FirstDisplay.ColourFor(hitPoints));
        if (FirstDisplay.HealthBar is not null) FirstDisplay.HealthBar.FillAmount = FirstDisplay.BarFill;
    }
}
