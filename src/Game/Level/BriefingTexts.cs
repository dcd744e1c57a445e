namespace DeadCount.Game.Level;

/// <summary>The briefing of levels 1 to 10; later levels keep the label's own text.</summary>
public static class BriefingTexts
{
    private static readonly string[] Texts =
    [
        "Unfortunately, zombies have attacked and are harming you. KILL THEM ALL BEFORE THEY HURT YOU.",
        "Be brave, be safe, and kill the zombies before they kill you.",
        "Kill all the zombies. They are planning to attack you.",
        "Good job, but it is not over. Kill all the zombies and make your way.",
        "Your area is under zombie attack. Kill them to save yourself.",
        "Kill all zombies before they kill you.",
        "Unfortunately, the zombies are hiding now. Find them all and kill them.",
        "Some of the zombies are much more powerful. KILL THEM ALL BEFORE THEY HURT YOU.",
        "The zombies are trying to escape. Find them and send them to hell.",
        "Well done! Find all the zombies that are hiding. Kill them.",
    ];

    /// <summary>The text of a level, or null when the level has none of its own.</summary>
    public static string? For(int level) => level is >= 1 and <= 10 ? Texts[level - 1] : null;
}
