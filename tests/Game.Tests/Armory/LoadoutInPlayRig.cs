/*
 * Builds the armed player for the in-play loadout tests from key and value pairs. The pairs go
 * into the store before the scene boots, so the player's start-up code finds them, and the tests
 * then read results through the store, the inventory and the label.
 */
using System.Numerics;
using DeadCount.Engine.Hosting;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Storage;
using DeadCount.Game.Controls;
using DeadCount.Game.Tests.Controls;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Tests.Armory;

/// <summary>The player armed from a store: inventory, grenade label, both in-play purchases and a message text.</summary>
internal sealed class LoadoutInPlayRig : IDisposable
{
    public LoadoutInPlayRig(params (string Key, int Value)[] stored)
    {
        Store = SaveStore.InMemory();
        foreach (var (key, value) in stored) Store.SetInt(key, value);
        Harness = SceneRig.Boot(scene =>
        {
            var player = PlayerFactory.Create<InputControl>(scene, Vector3.Zero);
            PlayerAdditions.Attach(player, scene.CreateObject("GrenadeText").AddComponent<UiText>(), null, null);
            var message = scene.CreateObject("Message").AddComponent<UiText>();
            message.GameObject.SetActive(false);
        }, Store);
    }

    public GameHarness Harness { get; }

    public SaveStore Store { get; }

    /// <summary>
    /// Looked up on each read, so after a test reloads the scene it does not hand back an inventory
    /// kept from before.
    /// </summary>
    public PlayerWeapons Inventory => Harness.Get<PlayerWeapons>("Player");

    public WeaponBehavior Grenade => Inventory.GrenadeOrder[0];

    public string Label => Harness.Text("GrenadeText");

    public int[] CarriedSlots => Inventory.WeaponOrder.Where(w => w.HaveWeapon).Select(w => w.WeaponNumber).ToArray();

    public void Dispose() => Harness.Dispose();
}
