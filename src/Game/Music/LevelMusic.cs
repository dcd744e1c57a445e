using DeadCount.Engine.Audio;
using DeadCount.Engine.Objects;
using DeadCount.Game.Level;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Music;

/// <summary>
/// A level's music: its environment's bed, the tension layer rising as the nearest zombie closes in and as the
/// last seconds run and falling once the level is won or lost, ducked under gunfire and the briefing.
/// After the behaviours' updates, so the frame's shots are heard.
/// </summary>
public sealed class LevelMusic(LevelController controller) : Behaviour, ILateUpdate
{
    /// <summary>How far the music goes down under a shot, and under the briefing.</summary>
    public const float GunfireDuck = 1f, BriefingDuck = 0.6f;

    /// <summary>A shot keeps the music down this long before it lets go, so single shots are heard too.</summary>
    public const float GunfireHold = 0.25f;

    private float _holdLeft;

    private MusicBed _bed = Soundtrack.Town;
    private FPSPlayer? _player;
    private WinCondition? _win;

    public MusicMood Mood { get; private set; }

    protected override void OnStart()
    {
        if (LevelTable.Find(controller.Counters.LevelNumber) is { Environments: [var first, ..] }) _bed = Soundtrack.ForEnvironment(first);
        _player = controller.Player?.GetComponent<FPSPlayer>();
        _win = GetComponent<WinCondition>();
    }

    public void OnLateUpdate()
    {
        var ended = _win is { Check: false } || _player is { IsDead: true } || controller.TimeLeft <= 0f;
        var tension = ended ? 0f : Tension.Target(NearestZombie(), controller.TimeLeft);
        var seconds = Time.UnscaledDeltaTime;
        _holdLeft = Gunfire.StartedThisFrame(Audio) ? GunfireHold : MathF.Max(0f, _holdLeft - seconds);
        var duck = _holdLeft > 0f ? GunfireDuck : controller.InstructionPanel is { ActiveSelf: true } ? BriefingDuck : 0f;
        Mood = Mood.Step(tension, duck, seconds);
        Audio.Music = new MusicCue(_bed.Bed, _bed.Tension, Mood.Tension, Mood.Duck);
    }

    private float? NearestZombie()
    {
        if (controller.Player is not { } player || controller.NpcCount is not { } registry) return null;
        var at = player.Transform.Position;
        float? nearest = null;
        var npcs = registry.Npcs;
        for (var i = 0; i < npcs.Count; i++)
        {
            if (!npcs[i].IsActiveAndEnabled) continue;
            var d = System.Numerics.Vector3.Distance(at, npcs[i].Transform.Position);
            if (nearest is not { } n || d < n) nearest = d;
        }
        return nearest;
    }
}
