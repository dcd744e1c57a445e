namespace DeadCount.Game.Level;

/// <summary>The briefing of levels 1 to 10, character for character; later levels keep the label's own text.</summary>
public static class BriefingTexts
{
    private static readonly string[] Texts =
    [
        "Unfortunately ZOMBIES ATTACKED and harming you, KILL THEM ALL BEFORE THEY HURT You",
        "Be Brave, Be safe and kill Zombies before they kill you",
        "Kill all zombies.They are plaining to attack you ",
        "Good job but not finished.Kill all zombies and move your way",
        "your area is under zombies attack.kill them to safe yourself",
        "Kill all zombies before they kill you.",
        "Unfortunately zombies are hidden now.Find them all and kill.",
        "Some of zombies are much powefull, KILL THEM ALL BEFORE THEY HURT You",
        "Zombies are trying to escape. Find and send them to hell",
        "Well Done! fid all zombies who are hiding themselve.Kill Them",
    ];

    /// <summary>The text of a level, or null when the level has none of its own.</summary>
    public static string? For(int level) => level is >= 1 and <= 10 ? Texts[level - 1] : null;
}
