namespace DeadCount.Kits.Shooter;

/// <summary>The slot numbers of the player's inventory as the kit builds it.</summary>
public static class WeaponSlots
{
    public const int EmptyHands = 0;
    public const int Machete = 1;
    public const int Pistol = 2;
    public const int Shotgun = 3;
    public const int Mp5 = 4;
    public const int Uzi = 5;
    public const int M4 = 6;
    public const int SniperRifle = 7;
    public const int Revolver = 8;
    public const int Grenade = 9;

    public const int Count = 10;
}
