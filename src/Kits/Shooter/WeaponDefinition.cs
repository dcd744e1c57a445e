using DeadCount.Engine.Scenes;
using DeadCount.Engine.Objects;

namespace DeadCount.Kits.Shooter;

/// <summary>
/// Everything that makes one weapon of the inventory, read wherever the weapon is built, shown or heard: its
/// slot, its name (also its object's name and the one the HUD shows), how it handles, its balance (none for
/// hands and the grenade), the recipe of its view model and the shot it fires with (none for a silent one).
/// </summary>
public record WeaponDefinition(int Slot, string Name, WeaponHandling Handling, WeaponStats? Stats, Action<Scene, GameObject> Model, GunShot? Shot = null);
