using DeadCount.Engine.Rendering;

namespace DeadCount.Game.Interface;

/// <summary>
/// Every colour of the game's screens, menu and play alike: dark grime, dried blood, a sickly highlight and
/// one gold for coins. Screens name a colour here rather than mixing their own.
/// </summary>
public static class Palette
{
    public static readonly Color Backdrop = new(0.03f, 0.035f, 0.03f, 0.94f);
    public static readonly Color Veil = Backdrop.WithAlpha(0.45f);
    public static readonly Color Dim = Color.Black.WithAlpha(0.55f);
    public static readonly Color Card = new(0.11f, 0.12f, 0.11f, 0.95f);
    public static readonly Color CardLight = new(0.18f, 0.19f, 0.17f, 0.95f);
    public static readonly Color Blood = new(0.62f, 0.08f, 0.06f);
    public static readonly Color BloodBright = new(0.85f, 0.13f, 0.08f);
    public static readonly Color Toxic = new(0.55f, 0.78f, 0.2f);
    public static readonly Color Muted = new(0.28f, 0.3f, 0.28f);
    public static readonly Color Gold = new(1f, 0.78f, 0.2f);
    public static readonly Color Text = new(0.92f, 0.9f, 0.85f);
    public static readonly Color TextDim = new(0.65f, 0.65f, 0.6f);
    public static readonly Color Track = new(0.2f, 0.2f, 0.19f);
    public static readonly Color LockCover = new(0.16f, 0.07f, 0.06f);

    // In play the interface sits over the world: plates darker and more see-through, text pure white.
    public static readonly Color HudPlate = new(0.06f, 0.06f, 0.07f, 0.92f);
    public static readonly Color HudButton = new(0.2f, 0.2f, 0.22f, 0.95f);
    public static readonly Color HudBlood = new(0.78f, 0.1f, 0.07f);
    public static readonly Color HudText = Color.White;
}
