/*
 * Holds the one table of rebindable actions, built once and then shared. GameBindings.Apply walks
 * it to give each action its chosen controls and to take those controls away from names outside
 * the table, while Find looks up a single entry by id. Position in the table matters only for
 * display, but the ids identify actions in the settings file, so they should stay unique and
 * unchanged.
 */
using DeadCount.Game.Preferences;
using DeadCount.Kits.Actions;

namespace DeadCount.Game.Controls;

/// <summary>Every action the player can rebind, in the order the list shows them; their defaults are the desktop ones.</summary>
public static class GameActions
{
    /// <summary>Number keys for the carried guns, 1 for the first.</summary>
    public const int WeaponKeys = 5;

    public static readonly IReadOnlyList<GameAction> All = Build();

    /// <summary>
    /// Compares ids exactly, including case, and returns null for an unknown one, so callers must
    /// handle an id that is no longer listed.
    /// </summary>
    public static GameAction? Find(string id)
    {
        foreach (var a in All)
            if (a.Id == id) return a;
        return null;
    }

    private static List<GameAction> Build()
    {
        var list = new List<GameAction>
        {
            new("move-forward", "Move forward", ActionId.Forward),
            new("move-back", "Move back", ActionId.Back),
            new("move-left", "Move left", ActionId.Left),
            new("move-right", "Move right", ActionId.Right),
            new("look-left", "Look left", ActionId.LookLeft),
            new("look-right", "Look right", ActionId.LookRight),
            new("look-up", "Look up", ActionId.LookUp),
            new("look-down", "Look down", ActionId.LookDown),
            new("fire", "Fire", ActionId.Fire),
            new("aim", "Aim", ActionId.Zoom),
            new("reload", "Reload", ActionId.Reload),
            new("jump", "Jump", ActionId.Jump),
            new("crouch", "Crouch", ActionId.Crouch),
            new("prone", "Prone", ActionId.Prone),
            new("sprint", "Sprint", ActionId.Sprint),
            new("lean-left", "Lean left", ActionId.LeanLeft),
            new("lean-right", "Lean right", ActionId.LeanRight),
            new("grenade", "Throw grenade", ActionId.ThrowGrenade),
            new("melee", "Melee", ActionId.MeleeAttack),
            new("flashlight", "Flashlight", ActionId.ToggleFlashlight),
            new("holster", "Holster", ActionId.HolsterWeapon),
            new("bullet-time", "Bullet time", ActionId.BulletTime),
            new("next-weapon", "Next weapon", ActionId.SelectNextWeapon),
            new("previous-weapon", "Previous weapon", ActionId.SelectPreviousWeapon),
        };
        // Slots count from 1, so the ids run from "weapon-1" to "weapon-5"; lowering WeaponKeys
        // drops the last ids from the list.
        for (var n = 1; n <= WeaponKeys; n++) list.Add(new($"weapon-{n}", $"Weapon {n}", ActionNames.WeaponSlot(n)));
        list.Add(new("health-kit", "Health kit", ActionId.UseHealthKit));
        // Only the primary column is locked, so the secondary and pad controls for pausing can
        // still be changed.
        list.Add(new("pause", "Pause", ActionId.Pause, Locked: BindingColumn.Primary));
        return list;
    }
}
