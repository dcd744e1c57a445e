using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Armory;

/// <summary>
/// The loadout screen: a select button per owned gun and a buy button per gun not owned; go stores the
/// chosen weapon slot and opens the level select, or opens the shop to buy one. Grenades and health kits
/// are bought here.
/// </summary>
public sealed class GunSelectionHelper : Behaviour
{
    public const int GrenadePrice = PlayerGrenadePurchase.Price;
    /// <summary>Not far above a grenade: a kit refills health once, when it is at 75 or below.</summary>
    public const int HealthKitPrice = 50;


    public UiButton? GoButton;
    public GameObject? Gun3dObjectss;
    public GameObject? ExtraPanel;
    public GameObject? LevelSelectionPanel;
    public GameObject? MainMenuPanel;
    public GameObject? GunDetailStorePanel;
    public List<GameObject> GunsSelectButton = new();
    public List<GameObject> GunsSelectionImages = new();
    public List<GameObject> GunsUpgradeButton = new();
    public List<GameObject> GunsUpgradeImages = new();
    public UiText? GrenadeText;
    public UiText? GrenadeInfoText;
    /// <summary>Health kits owned; the kits are used from the in-play health button.</summary>
    public UiText? HealthKitText;

    private int gunNumber;
    private bool upGradeGunPressed;

    public int GunNumber => gunNumber;

    public bool UpgradePending => upGradeGunPressed;

    private PlayerProgress Progress => PlayerProgress.Of(Runtime);

    protected override void OnEnabled()
    {
        var guns = Progress.Guns;
        guns.Grant(GunCatalogue.Starter.Position);
        for (var i = 0; i < GunsSelectButton.Count; i++)
        {
            var owned = guns.Owns(i);
            GunsSelectButton[i].SetActive(owned);
            GunsUpgradeButton[i].SetActive(!owned);
        }
        GrenadeText?.Text = Decimal(Progress.Grenades.Count);
        HealthKitText?.Text = Decimal(Progress.HealthKits.Count);
        // Back from the level select the chosen gun is still highlighted and GO lit: GO goes on with it.
        if (gunNumber == 0 && !upGradeGunPressed && GoButton is { Interactable: true }) gunNumber = Progress.Guns.EquippedSlot;
    }

    public void SelectGun(int number)
    {
        gunNumber = number;
        GoButton?.Interactable = true;
        upGradeGunPressed = false;
        HideHighlights();
        var image = SelectionImageFor(number);
        if (image >= 0 && image < GunsSelectionImages.Count) GunsSelectionImages[image].SetActive(true);
    }

    public void UpgradeGun(GameObject upgradeImage)
    {
        gunNumber = 0;
        GoButton?.Interactable = true;
        upGradeGunPressed = true;
        HideHighlights();
        upgradeImage.SetActive(true);
    }

    public void GO()
    {
        if (Accepts(gunNumber))
        {
            Progress.Guns.Equip(gunNumber);
            Log.Write("SelectedGun Player pref value: " + Decimal(gunNumber));
            gunNumber = 0;
            LevelSelectionPanel?.SetActive(true);
            GameObject.SetActive(false);
            Gun3dObjectss?.SetActive(false);
        }
        if (upGradeGunPressed)
        {
            GunDetailStorePanel?.SetActive(true);
            Gun3dObjectss?.SetActive(true);
            GameObject.SetActive(false);
            upGradeGunPressed = false;
            GoButton?.Interactable = false;
        }
        Log.Write("SelectedGun Player pref value: " + Decimal(gunNumber));
    }

    public void BacktoGuNPanel()
    {
        GoButton?.Interactable = false;
        GunDetailStorePanel?.SetActive(false);
        Gun3dObjectss?.SetActive(false);
        GameObject.SetActive(false);
        MainMenuPanel?.SetActive(true);
        upGradeGunPressed = false;
        gunNumber = 0;
    }

    public void BuyGrenade() => Buy(Progress.Grenades, GrenadePrice, GrenadeText, "Grenade purchased");

    public void BuyHealthKit() => Buy(Progress.HealthKits, HealthKitPrice, HealthKitText, "Health kit purchased");

    /// <summary>One more of an item for its price; too few coins closes the screens and shows the extra panel.</summary>
    private void Buy(StoredCount item, int price, UiText? countLabel, string message)
    {
        if (!item.HasRoom) return; // at the top of its range: one more would not fit, so nothing is charged
        if (Progress.Coins.TrySpend(price))
        {
            item.Add();
            countLabel?.Text = Decimal(item.Count);
            GrenadeInfoText?.Text = message;
        }
        else
        {
            GunDetailStorePanel?.SetActive(false);
            Gun3dObjectss?.SetActive(false);
            GameObject.SetActive(false);
            upGradeGunPressed = false;
            GoButton?.Interactable = false;
            ExtraPanel?.SetActive(true);
        }
    }

    /// <summary>The highlight image for a weapon slot, or -1 for slots without one.</summary>
    public static int SelectionImageFor(int slot) => GunCatalogue.InSlot(slot)?.Highlight ?? -1;

    /// <summary>Go accepts the catalogue's slots and the kit's extra revolver slot, which has no highlight.</summary>
    private static bool Accepts(int slot) => GunCatalogue.InSlot(slot) is not null || slot == WeaponSlots.Revolver;

    private void HideHighlights()
    {
        foreach (var image in GunsUpgradeImages) image.SetActive(false);
        foreach (var image in GunsSelectionImages) image.SetActive(false);
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
