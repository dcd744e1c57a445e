using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Navigation;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Physics;
using DeadCount.Game.Armory;
using DeadCount.Game.Level;
using DeadCount.Game.Level.Interface;
using DeadCount.Game.Progress;
using DeadCount.Kits.Ads;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Playtest;

/// <summary>
/// A player for tests and balancing. Each frame, before the game steps, it looks at the level as a player
/// would see it (where the zombies are, what the view is aimed at, ammunition, health) and answers through
/// the same named sticks, buttons and taps a player uses: it reads the briefing and taps OK, closes ads,
/// turns toward the nearest zombie and walks to it along the paths of the map, fires when on target
/// (head up close, chest further off), reloads in quiet moments, throws grenades at groups, backs off
/// when they close in and uses a health kit when hurt.
/// </summary>
public sealed class PlaytestBot
{
    private const float ReadBriefingSeconds = 2f;
    private const float SightRange = 45f;
    private const float FireRange = 13f;
    private const float HeadRange = 11f;
    private const float WaitFor = 28f;
    private const float TooClose = 4.5f;
    private const float GrenadeMin = 9f, GrenadeMax = 15f, GrenadeGroup = 5f, GrenadeRest = 3f;
    private const int ObstacleMask = (1 << Layers.Default) | (1 << Layers.Environment);

    private readonly GameRuntime _runtime;
    private readonly BotHands _hands;
    private readonly BotPathing _path = new();
    private readonly Dictionary<AI, Transform> _heads = new();
    private readonly List<LocationDamage> _parts = new();
    private double _briefingSeen = double.NaN;
    private double _grenadeUntil = double.NegativeInfinity;
    private Vector3 _grenadeAim;
    private bool _shopped;
    private bool _triggerHeld, _triggerWasHeld;
    private AI? _waitingFor;
    private float _waitDistance;
    private double _waitCheck;
    private double _impatientUntil = double.NegativeInfinity;

    public PlaytestBot(GameRuntime runtime)
    {
        _runtime = runtime;
        _hands = new BotHands(runtime);
    }

    /// <summary>Grenades bought in play, in coins.</summary>
    public int CoinsSpent { get; private set; }

    /// <summary>One frame of play; call it before each step of the game.</summary>
    public void Think()
    {
        _hands.Release();
        _triggerWasHeld = _triggerHeld;
        _triggerHeld = false;
        if (CloseAd() || _runtime.Time.TimeScale <= 0f) return;
        var scenes = _runtime.Scenes;
        // The controls card at a level start: "Got it", as a new player would.
        if (scenes.Find(GameplayPaths.ControlsCard) is { ActiveInHierarchy: true })
        {
            _hands.Tap(GameplayPaths.ControlsCardOk);
            return;
        }
        if (scenes.Find(GameplayPaths.Briefing) is { ActiveInHierarchy: true })
        {
            ReadBriefing();
            return;
        }
        if (scenes.Find(GameplayPaths.Player)?.GetComponent<FPSPlayer>() is not { IsDead: false } player || player.MainCamera is not { } camera) return;
        if (scenes.Find(GameplayPaths.LevelManager)?.GetComponent<LevelController>() is not { NpcCount: { } registry }) return;
        Shop();
        Heal(player);
        Fight(player, camera.Transform, registry);
    }

    private bool CloseAd()
    {
        if (_runtime.Scenes.Find(AdLayer.CanvasName)?.GetComponent<AdLayer>()?.OpenFullScreen is not { } ad) return false;
        _hands.Tap(ad.Transform.Find("Close")?.GameObject);
        return true;
    }

    // A person reads the briefing for a moment while the clock already runs, then taps the button.
    private void ReadBriefing()
    {
        var now = _runtime.Time.GameClock;
        if (double.IsNaN(_briefingSeen)) _briefingSeen = now;
        if (now - _briefingSeen >= ReadBriefingSeconds) _hands.Tap(GameplayPaths.BriefingOk);
    }

    // Grenades for the coins to spare, once, at the start of play.
    private void Shop()
    {
        if (_shopped) return;
        _shopped = true;
        var progress = PlayerProgress.Of(_runtime);
        for (var bought = 0; bought < 3 && progress.Coins.Balance >= 60 + PlayerGrenadePurchase.Price && progress.Grenades.Count < 3; bought++)
            if (_hands.Tap(GameplayPaths.BuyGrenade)) CoinsSpent += PlayerGrenadePurchase.Price;
    }

    private void Heal(FPSPlayer player)
    {
        if (player.HitPoints <= 50f && PlayerProgress.Of(_runtime).HealthKits.Count >= 1) _hands.Tap(GameplayPaths.HealthKit);
    }

    private void Fight(FPSPlayer player, Transform camera, NPCRegistry registry)
    {
        var eye = camera.Position;
        var feet = player.Transform.Position;
        var now = _runtime.Time.GameClock;
        var target = Nearest(registry, eye, out var visible, out var distance);
        var weapon = player.Inventory?.CurrentWeapon;
        if (target is null)
        {
            if (weapon is { BulletsLeft: < 30, Ammo: > 0 }) _hands.Hold(ActionId.Reload, true);
            _path.Track(feet, false, now, _runtime.Time.DeltaTime);
            return;
        }

        var head = Head(target);
        var aim = distance < HeadRange ? head : head - new Vector3(0f, 0.45f * target.Transform.LossyScale.Y, 0f);
        var grid = NavigationSystem.For(_runtime).GridFor(_runtime.Scenes.ActiveScene!);
        var throwing = Grenade(player, registry, eye, now, ref aim);
        // Coming zombies are met where the bot stands; still ones are walked up to.
        var coming = target.State is AiState.Chase or AiState.Attack;
        var stay = visible && (distance < FireRange * 0.8f || coming && distance < WaitFor && Patient(target, distance, now));
        var walkTo = stay ? (Vector3?)null : _path.Towards(grid, feet, target.Transform.Position, now);
        var lookAt = walkTo is { } corner && !visible ? corner + new Vector3(0f, eye.Y - feet.Y, 0f) : aim;
        var (right, up) = AimError(camera.Forward, lookAt - eye);
        _hands.Look(right * 0.85f, up * 0.85f);

        var walking = false;
        if (walkTo is { } to)
        {
            walking = Walk(player, to - feet, sprint: !visible && distance > 25f);
        }
        else if (distance < TooClose || Crowded(registry, feet))
        {
            var away = feet - target.Transform.Position;
            if (grid is null || grid.IsWalkable(feet + Vector3.Normalize(new Vector3(away.X, 0f, away.Z)) * 1.5f)) walking = Walk(player, away, sprint: false);
            else walking = Walk(player, Vector3.Cross(away, Vector3.UnitY), sprint: false);
        }
        _path.Track(feet, walking, now, _runtime.Time.DeltaTime);
        if (walking && _path.StuckFor > 0.5f) _hands.Hold(ActionId.Jump, true);

        if (throwing) return;
        var onTarget = visible && distance < FireRange && MathF.Abs(right) + MathF.Abs(up) < Tolerance(distance);
        if (onTarget && weapon is { BulletsLeft: > 0 })
        {
            // An automatic is held down; any other trigger is let go between shots.
            _triggerHeld = weapon.FireMode == FireModes.Auto || !_triggerWasHeld;
            _hands.Hold(ActionId.Fire, _triggerHeld);
        }
        else if (weapon is { BulletsLeft: 0, Ammo: 0 } && distance < 2.2f) _hands.Hold(ActionId.MeleeAttack, true);
        else if (weapon is { BulletsLeft: 0, Ammo: > 0 }) _hands.Hold(ActionId.Reload, true);
        else if (!visible && distance > 25f && weapon is { Ammo: > 0 } w && w.BulletsLeft < w.BulletsPerClip / 2) _hands.Hold(ActionId.Reload, true);
    }

    // A zombie that is coming should get nearer; one that is stuck behind something is gone to instead.
    private bool Patient(AI target, float distance, double now)
    {
        if (now < _impatientUntil) return false;
        if (target != _waitingFor || distance < _waitDistance - 1f)
        {
            _waitingFor = target;
            _waitDistance = distance;
            _waitCheck = now + 2.5;
            return true;
        }
        if (now < _waitCheck) return true;
        _waitingFor = null;
        _impatientUntil = now + 4.0;
        return false;
    }

    // Holds the grenade button while aiming at a group a throw away, then lets go: the throw.
    private bool Grenade(FPSPlayer player, NPCRegistry registry, Vector3 eye, double now, ref Vector3 aim)
    {
        if (now < _grenadeUntil)
        {
            aim = _grenadeAim;
            _hands.Hold(ActionId.ThrowGrenade, true);
            return true;
        }
        // The frames after letting go, and a breather before the next one.
        if (now < _grenadeUntil + GrenadeRest) return now < _grenadeUntil + 0.2;
        if (player.Inventory?.GrenadeWeapon is not { Ammo: > 0, HaveWeapon: true } grenade || grenade.IsThrowing) return false;
        foreach (var npc in registry.Npcs)
        {
            var d = Vector3.Distance(npc.Transform.Position, eye);
            if (d < GrenadeMin || d > GrenadeMax) continue;
            var around = 0;
            foreach (var other in registry.Npcs)
                if (Vector3.Distance(other.Transform.Position, npc.Transform.Position) < GrenadeGroup) around++;
            if (around < 3 || !Clear(eye, npc.Transform.Position + Vector3.UnitY)) continue;
            _grenadeAim = npc.Transform.Position + new Vector3(0f, 1.2f, 0f);
            _grenadeUntil = now + 0.35;
            aim = _grenadeAim;
            _hands.Hold(ActionId.ThrowGrenade, true);
            return true;
        }
        return false;
    }

    private AI? Nearest(NPCRegistry registry, Vector3 eye, out bool visible, out float distance)
    {
        AI? best = null;
        var bestScore = float.MaxValue;
        visible = false;
        distance = float.MaxValue;
        foreach (var npc in registry.Npcs)
        {
            if (npc.GetComponent<CharacterDamage>() is { IsDead: true }) continue;
            var d = Vector3.Distance(npc.Transform.Position, eye);
            var seen = d < SightRange && Clear(eye, Head(npc));
            // Something in sight beats something nearer behind a wall.
            var score = seen ? d : d + 30f;
            if (score >= bestScore) continue;
            best = npc;
            bestScore = score;
            visible = seen;
            distance = d;
        }
        return best;
    }

    private bool Crowded(NPCRegistry registry, Vector3 feet)
    {
        var close = 0;
        foreach (var npc in registry.Npcs)
            if (Vector3.DistanceSquared(npc.Transform.Position, feet) < 7f * 7f) close++;
        return close >= 2;
    }

    private bool Walk(FPSPlayer player, Vector3 direction, bool sprint)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-4f) return false;
        flat = Vector3.Normalize(flat);
        var forward = player.Transform.Forward;
        var right = player.Transform.Right;
        _hands.Move(Vector3.Dot(flat, right), Vector3.Dot(flat, forward));
        _hands.Hold(ActionId.Sprint, sprint);
        return true;
    }

    private bool Clear(Vector3 from, Vector3 to)
    {
        var d = to - from;
        var length = d.Length();
        return length < 1e-3f || !_runtime.Physics.Raycast(from, d / length, length - 0.3f, ObstacleMask, out _);
    }

    private Vector3 Head(AI npc)
    {
        if (!_heads.TryGetValue(npc, out var head))
        {
            _parts.Clear();
            npc.GameObject.GetComponentsInChildren(_parts, includeInactive: true);
            head = npc.Transform;
            foreach (var part in _parts)
                if (part.IsHead) head = part.Transform;
            _heads[npc] = head;
        }
        return head.Position;
    }

    // How far off the view is, in degrees to the right and up.
    private static (float Right, float Up) AimError(Vector3 forward, Vector3 wanted)
    {
        var yawNow = MathF.Atan2(-forward.X, -forward.Z);
        var yawWanted = MathF.Atan2(-wanted.X, -wanted.Z);
        var pitchNow = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var pitchWanted = MathF.Atan2(wanted.Y, new Vector2(wanted.X, wanted.Z).Length());
        var yaw = (yawWanted - yawNow) * 180f / MathF.PI;
        yaw = ((yaw % 360f) + 540f) % 360f - 180f;
        return (-yaw, (pitchWanted - pitchNow) * 180f / MathF.PI);
    }

    // Degrees of error allowed: about the size of the head or chest at that distance.
    private static float Tolerance(float distance) => MathF.Max(0.5f, MathF.Atan2(0.14f, MathF.Max(distance, 0.1f)) * 180f / MathF.PI);
}
