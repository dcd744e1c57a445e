using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Replays;
using DeadCount.Game.Interface;
using DeadCount.Game.Preferences;
using DeadCount.Game.Replays;

namespace DeadCount.Game.Armory;

/// <summary>
/// The level select's "Watch best" and "Race best": either one, pressed, makes the next level chosen open its best
/// run (on the difficulty set) to be watched, or to be played against its ghost; pressed again, a level is
/// played as usual. A level with no best run kept, or one whose replay cannot be played, says why in the hint.
/// </summary>
public sealed class BestRunChoice : Behaviour
{
    public enum Choice { Play, Watch, Race }

    public required GunSelection Shop { get; init; }
    public required UiText Hint { get; init; }
    public required UiImage WatchFace { get; init; }
    public required UiImage RaceFace { get; init; }

    private string _plainHint = "";

    public Choice Chosen { get; private set; }

    protected override void OnCreated() => _plainHint = Hint.Text;

    protected override void OnEnabled() => Set(Choice.Play);

    public void Toggle(Choice choice) => Set(Chosen == choice ? Choice.Play : choice);

    public void Pick(int level)
    {
        var services = GameServices.Of(Runtime);
        if (Chosen == Choice.Play)
        {
            services.Race = null;
            Shop.SelectLevel(level);
            return;
        }
        if (Best(level) is not { } replay) return;
        if (Chosen == Choice.Watch)
        {
            services.WatchRequest = replay;
            return;
        }
        var record = Progress.PlayerProgress.Of(Runtime).Records.Of(level, GameSettings.Of(Runtime).Game.Difficulty);
        services.Race = new BestRace(level, ReplayTrack.Scan(replay, () => ReplayRun.NewRuntimeFor(Runtime, replay)), record.TimeMs / 1000f);
        Shop.SelectLevel(level);
    }

    private Replay? Best(int level)
    {
        var best = LevelRecorder.Of(Runtime).Folder?.Best;
        var difficulty = GameSettings.Of(Runtime).Game.Difficulty;
        if (best is null || !best.Has(level, difficulty))
        {
            Hint.Text = $"No best run of level {level} on {Level.DifficultyTexts.Name(difficulty)} is kept yet: win it first";
            return null;
        }
        try
        {
            return ReplayRun.Load(best.FileFor(level, difficulty), GameServices.Of(Runtime).CustomLevels);
        }
        catch (InvalidReplayException e)
        {
            Hint.Text = $"The best run of level {level} cannot be played: {e.Message}";
            return null;
        }
    }

    private void Set(Choice choice)
    {
        Chosen = choice;
        WatchFace.Color = choice == Choice.Watch ? Palette.Blood : Palette.Muted;
        RaceFace.Color = choice == Choice.Race ? Palette.Blood : Palette.Muted;
        Hint.Text = choice switch
        {
            Choice.Watch => "Choose a level to watch its best run",
            Choice.Race => "Choose a level to race its best run's ghost",
            _ => _plainHint,
        };
    }
}
