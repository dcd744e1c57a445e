using DeadCount.Engine.Rendering;
using DeadCount.Game.Interface;

namespace DeadCount.Game.Level.Interface;

/// <summary>
/// The HUD's two signal colours, good (health, success) and bad (danger, failure): green and red, or for
/// colour-blind players blue and orange, which stay apart in every common kind of colour blindness.
/// </summary>
public static class SignalPalette
{
    public static readonly Color Green = new(0.2f, 0.8f, 0.25f);
    public static readonly Color GreenFace = new(0.12f, 0.45f, 0.18f, 0.95f);
    public static readonly Color Blue = new(0.25f, 0.6f, 1f);
    public static readonly Color BlueFace = new(0.1f, 0.3f, 0.62f, 0.95f);
    public static readonly Color Orange = new(1f, 0.6f, 0.1f);
    public static readonly Color OrangeFace = new(0.7f, 0.38f, 0.05f, 0.95f);

    public static Color Good(bool colourBlind) => colourBlind ? Blue : Green;

    public static Color GoodFace(bool colourBlind) => colourBlind ? BlueFace : GreenFace;

    public static Color Bad(bool colourBlind) => colourBlind ? Orange : Palette.HudBlood;

    public static Color BadFace(bool colourBlind) => colourBlind ? OrangeFace : Palette.HudBlood;
}
