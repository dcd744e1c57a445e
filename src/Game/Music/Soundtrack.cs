using DeadCount.Engine.Audio;

namespace DeadCount.Game.Music;

/// <summary>The game's music: a menu theme and one bed per environment, each level bed with its tension layer.</summary>
public static class Soundtrack
{
    public static readonly MusicBed Menu = new("Menu", 72f, 8, withTension: false);
    public static readonly MusicBed Town = new("Town", 84f, 8, withTension: true);
    public static readonly MusicBed Farm = new("Farm", 68f, 8, withTension: true);
    public static readonly MusicBed Yard = new("Yard", 96f, 8, withTension: true);

    /// <summary>Every piece, the menu first: the order the host synthesizes them in.</summary>
    public static readonly IReadOnlyList<MusicBed> All = [Menu, Town, Farm, Yard];

    /// <summary>The bed of an environment as the level rows number them (1 town, 2 farm, 3 yard); the town's for any other.</summary>
    public static MusicBed ForEnvironment(int environment) => environment switch
    {
        2 => Farm,
        3 => Yard,
        _ => Town,
    };

    /// <summary>The piece a clip belongs to, bed or tension layer; null for a clip that is not music.</summary>
    public static MusicBed? Find(AudioClip clip)
    {
        foreach (var bed in All)
            if (ReferenceEquals(bed.Bed, clip) || ReferenceEquals(bed.Tension, clip)) return bed;
        return null;
    }
}
