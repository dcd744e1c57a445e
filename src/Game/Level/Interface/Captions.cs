using System.Numerics;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Content;
using DeadCount.Game.Preferences;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// Words on screen for the sounds that tell the player something, when captions are on: a zombie close behind
/// and from which side, a reload done, an empty gun, a grenade's fuse burning. Each line stays a few seconds.
/// </summary>
public sealed class Captions : Behaviour, IFrameUpdate
{
    public const float BehindDistance = 6f;
    private const double LineSeconds = 2.5, ZombieRepeat = 3.0;

    /// <summary>The caption text, on a plate (its parent) that fits the lines shown.</summary>
    public UiText? Text { get; init; }
    public FPSPlayer? Player { get; init; }
    public NPCRegistry? Registry { get; init; }

    private readonly List<(string Line, double Until)> _lines = new();
    private SettingsSubscription? _subscription;
    private bool _on, _wasReloading;
    private int _emptyClicks;
    private double _zombieAgain;
    private WeaponBehavior? _grenades;

    /// <summary>The lines shown now, oldest first.</summary>
    public IEnumerable<string> Lines
    {
        get { foreach (var (line, _) in _lines) yield return line; }
    }

    protected override void OnStart()
    {
        _emptyClicks = Audio.PlayCount(Sounds.EmptyClick.Name);
        _subscription ??= new SettingsSubscription(s => _on = s.Accessibility.Captions);
        _subscription.Attach(Runtime);
    }

    protected override void OnDestroyed()
    {
        _subscription?.Detach();
        if (_grenades is not null) _grenades.Fired -= OnGrenadeThrown;
    }

    /// <summary>Adds a line (shown only while captions are on).</summary>
    public void Say(string line)
    {
        if (!_on) return;
        _lines.Add((line, Time.UnscaledClock + LineSeconds));
        if (_lines.Count > 3) _lines.RemoveAt(0);
        Show();
    }

    public void OnUpdate()
    {
        WatchWeapons();
        WatchZombies();
        var expired = false;
        for (var i = _lines.Count - 1; i >= 0; i--)
            if (_lines[i].Until <= Time.UnscaledClock) { _lines.RemoveAt(i); expired = true; }
        if (expired) Show();
    }

    private void WatchWeapons()
    {
        var inventory = Player?.Inventory;
        if (inventory is null) return;
        if (_grenades is null && inventory.GrenadeWeapon is { } grenades)
        {
            _grenades = grenades;
            grenades.Fired += OnGrenadeThrown;
        }
        var reloading = inventory.CurrentWeapon is { IsReloading: true };
        if (_wasReloading && !reloading && inventory.CurrentWeapon is not null) Say("[reload done]");
        _wasReloading = reloading;
        var clicks = Audio.PlayCount(Sounds.EmptyClick.Name);
        if (clicks != _emptyClicks) Say("[click — out of ammo]");
        _emptyClicks = clicks;
    }

    private void OnGrenadeThrown(WeaponBehavior grenade) =>
        Say($"[grenade fuse hissing — {grenade.FuseSeconds.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} s]");

    private void WatchZombies()
    {
        if (Registry is null || Player is null || Time.UnscaledClock < _zombieAgain || Time.TimeScale <= 0f) return;
        var eye = Player.Transform;
        var forward = Flat(eye.Forward);
        if (forward == Vector2.Zero) return;
        forward = Vector2.Normalize(forward);
        foreach (var npc in Registry.Npcs)
        {
            if (npc is null || npc.State == AiState.Dead || !npc.GameObject.ActiveInHierarchy) continue;
            var to = Flat(npc.Transform.Position - eye.Position);
            var distance = to.Length();
            if (distance > BehindDistance || distance < 1e-3f || Vector2.Dot(to / distance, forward) > -0.2f) continue;
            // On the ground plane (x, z), seen from above: a negative cross product of forward and the way to it is on the left.
            var left = forward.X * to.Y - forward.Y * to.X < 0f;
            Say(left ? "[zombie growling — behind you, left]" : "[zombie growling — behind you, right]");
            _zombieAgain = Time.UnscaledClock + ZombieRepeat;
            return;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private float HudFactor => GetComponent<HudScale>()?.Factor ?? 1f;

    private void Show()
    {
        if (Text is null) return;
        Text.Text = _lines.Count switch
        {
            0 => "",
            1 => _lines[0].Line,
            2 => _lines[0].Line + "\n" + _lines[1].Line,
            _ => _lines[0].Line + "\n" + _lines[1].Line + "\n" + _lines[2].Line,
        };
        var plate = Text.GameObject.Parent;
        if (plate?.GetComponent<UiRect>() is { } rect) rect.Size = rect.Size with { Y = (12f + 30f * _lines.Count) * HudFactor };
        plate?.SetActive(_lines.Count > 0);
    }
}
