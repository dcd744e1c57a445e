/*
 * Runs the weapon shop from one index, _current, that picks the same entry out of parallel lists
 * of models, names, descriptions, prices, characteristics and weapon slots. OnStart puts it at
 * position 0; ShowNextGun and ShowPreviousGun move it one step and redraw the texts, arrows and
 * buy or select state. Ownership and purchases go by that position, while Select equips the weapon
 * slot WeaponOrder holds for it. The screens hand over by switching panels on and off, and
 * SelectLevel or SelectCustomLevel ends the path by recording what to play before calling the
 * loading screen.
 */
using System.Globalization;
using DeadCount.Engine.Audio;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Engine.Time;
using DeadCount.Game.Ads;
using DeadCount.Game.Frontend;
using DeadCount.Game.Progress;
using DeadCount.Kits.Shooter;
using DeadCount.Kits.Typewriter;

namespace DeadCount.Game.Armory;

/// <summary>
/// The weapon shop: a carousel of guns with name, typed description, characteristics and price with buy or
/// select. Selecting stores the gun's weapon slot for the next level and opens the level select, whose two
/// actions (choose a level, go back) live here too.
/// </summary>
public sealed class GunSelection : Behaviour
{
    private const float ExtraPanelDelay = 1.5f;

    public GameObject? ExtraPanel;
    public GameObject? GunPanel;
    /// <summary>
    /// Switched apart from the panels: Back and Waitload hide it, and the level select's back
    /// button shows it again.
    /// </summary>
    public GameObject? GunsRoot;
    /// <summary>The store panel (this shop's own panel in the menu scene); hides the behaviour's save store, reached through the runtime here.</summary>
    public new GameObject? Store;
    public AsynLoadingScreen? LoadingScreen;
    public GameObject? CustomLevelsPanel;
    public GameObject? LevelSelectionPanel;
    /// <summary>Weapon slot per carousel position. The scene sets the catalogue's slots, the ones the level start grants per gun.</summary>
    public List<int> WeaponOrder = [WeaponSlots.Mp5, WeaponSlots.Shotgun, WeaponSlots.M4, WeaponSlots.SniperRifle];
    /// <summary>
    /// Its count sets the carousel's length, and the other lists are indexed without a check, so
    /// each needs an entry for every model: four models mean positions 0 to 3.
    /// </summary>
    public List<GameObject> GunModels = new();
    /// <summary>Name, description and price per carousel position; the scene sets them from the catalogue.</summary>
    public List<string> GunNames = new();
    public List<string> GunDescriptions = new();
    public List<int> GunPrices = new();
    public List<GameObject> ItemCharacteristics = new();
    public GameObject? LeftButton;
    public GameObject? RightButton;
    public GameObject? NotEnoughPanel;
    public GameObject? SelectButton;
    public GameObject? BuyButton;
    public GameObject? PriceButton;
    /// <summary>The shop's balance label; the scene's coin labels keep it current after it opens.</summary>
    public UiText? CoinsText;
    public UiText? GunNameText;
    public UiText? GunDescriptionText;

    /// <summary>
    /// Both moves test the edge before changing it, so it stays within the models.
    /// </summary>
    private int _current;
#pragma warning disable CS0649 // never assigned on purpose: the shop's ad calls pass false
    private bool True;
#pragma warning restore CS0649

    public int Current => _current;

    private PlayerProgress Progress => PlayerProgress.Of(Runtime);

    protected override void OnStart()
    {
        Log.Write("-->> OnStart Method of GunSelection is Called\n\n");
        LeftButton?.SetActive(false);
        RightButton?.SetActive(true);
        _current = 0;
        // The shop has always opened with a space before the balance.
        CoinsText?.Text = " " + Decimal(Progress.Coins.Balance);
        // One model at most may be showing from here on: each move hides only the model at
        // _current, so another left on by the scene would stay visible.
        foreach (var gun in GunModels) gun.SetActive(false);
        if (GunModels.Count > 0) GunModels[0].SetActive(true);
        PriceButton?.SetActive(false);
        BuyButton?.SetActive(false);
        SelectButton?.SetActive(true);
        Progress.Guns.Grant(GunCatalogue.Starter.Position);
        Log.Write("CurrentGunIndex-->>: " + Decimal(_current) + " Price--->> 0");
    }

    public void ButtonClicked() => GetComponent<AudioSource>()?.Play();

    public void ShowNextGun()
    {
        ButtonClicked();
        NotEnoughPanel?.SetActive(false);
        // On the last gun nothing moves, but the click, the hiding of the message and the log line
        // still happen.
        if (_current < GunModels.Count - 1)
        {
            GunModels[_current].SetActive(false);
            ItemCharacteristics[_current].SetActive(false);
            _current++;
            // Both arrows come on first and the one at the end goes off after. With four guns,
            // going from 2 to 3 lights both, then hides the right one because 3 is the last
            // position.
            if (_current > 0) ShowArrows();
            GunModels[_current].SetActive(true);
            ItemCharacteristics[_current].SetActive(true);
            ShowTexts(_current);
            Typewriter()?.NextString();
            if (_current == GunModels.Count - 1) RightButton?.SetActive(false);
            ShowOwnership();
        }
        LogPosition();
    }

    public void ShowPreviousGun()
    {
        ButtonClicked();
        NotEnoughPanel?.SetActive(false);
        if (_current > 0)
        {
            GunModels[_current].SetActive(false);
            GunModels[_current - 1].SetActive(true);
            ItemCharacteristics[_current].SetActive(false);
            ItemCharacteristics[_current - 1].SetActive(true);
            // The index drops only after the texts and typewriter, so the new position is written
            // as _current - 1 up to there; ShowOwnership reads _current itself and has to come
            // after the change.
            ShowTexts(_current - 1);
            Typewriter()?.PreviousString();
            _current--;
            if (_current > 0) ShowArrows();
            if (_current == 0) LeftButton?.SetActive(false);
            ShowOwnership();
        }
        LogPosition();
    }

    public void Buy()
    {
        var price = GunPrices[_current];
        var coins = Progress.Coins;
        // A refused payment leaves before the grant, so a gun is recorded as owned only once its
        // price was accepted.
        if (!coins.TrySpend(price))
        {
            NotEnoughPanel?.SetActive(true);
            StartRoutine(Waitload());
            return;
        }
        // Set by hand, since ShowOwnership would still find the gun not owned until the grant
        // below.
        BuyButton?.SetActive(false);
        SelectButton?.SetActive(true);
        PriceButton?.SetActive(false);
        Log.Write("The Gun Index: " + Decimal(_current) + " Price: " + Decimal(price) + "IsPurchased");
        Log.Write("Now TotalCash is: " + Decimal(coins.Balance));
        Progress.Guns.Grant(_current);
    }

    public void CloseNotEnough() => NotEnoughPanel?.SetActive(false);

    public void Select()
    {
        ButtonClicked();
        Log.Write("Gun " + Decimal(_current) + " Selected ");
        // Equip takes the weapon slot, not the carousel position that Grant and Owns take: with
        // the default list, position 1 equips WeaponSlots.Shotgun.
        Progress.Guns.Equip(WeaponOrder[_current]);
        Log.Write("SelectedGun Player pref value: " + Decimal(_current));
        LevelSelectionPanel?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void Back()
    {
        GunPanel?.SetActive(true);
        GunsRoot?.SetActive(false);
        GameObject.SetActive(false);
        AdPlacements.InterstitialKeepingBanner(Runtime, True, AdPlacements.Menu);
    }

    public void SelectLevel(int level)
    {
        // Cleared first, or a custom level chosen earlier would still be marked as the one to
        // play.
        GameServices.Of(Runtime).CustomLevels.Playing = null;
        Progress.Level.Select(level);
        LevelSelectionPanel?.SetActive(false);
        LoadingScreen?.GamePlay();
        AdPlacements.Banner(Runtime, True, AdPlacements.Menu);
    }

    /// <summary>Plays a custom level: the stored level stays as it is, so the twenty's progress is untouched.</summary>
    public void SelectCustomLevel(int number)
    {
        GameServices.Of(Runtime).CustomLevels.Playing = number;
        CustomLevelsPanel?.SetActive(false);
        LoadingScreen?.GamePlay();
        AdPlacements.Banner(Runtime, True, AdPlacements.Menu);
    }

    public void BackFromLevels()
    {
        Store?.SetActive(true);
        LevelSelectionPanel?.SetActive(false);
        AdPlacements.InterstitialKeepingBanner(Runtime, True, AdPlacements.Menu);
    }

    /// <summary>
    /// Gives the not-enough message 1.5 seconds before the extra panel takes the place of the
    /// store, the models and the gun panel.
    /// </summary>
    private IEnumerator<Wait> Waitload()
    {
        yield return Wait.Seconds(ExtraPanelDelay);
        ExtraPanel?.SetActive(true);
        GunsRoot?.SetActive(false);
        Store?.SetActive(false);
        GunPanel?.SetActive(false);
    }

    private void ShowArrows()
    {
        LeftButton?.SetActive(true);
        RightButton?.SetActive(true);
    }

    private void ShowTexts(int position)
    {
        GunNameText?.Text = GunNames[position];
        GunDescriptionText?.Text = GunDescriptions[position];
    }

    private void ShowOwnership()
    {
        if (!Progress.Guns.Owns(_current))
        {
            PriceButton?.SetActive(true);
            PriceLabel()?.Text = Decimal(GunPrices[_current]);
            SelectButton?.SetActive(false);
            BuyButton?.SetActive(true);
        }
        else
        {
            PriceButton?.SetActive(false);
            BuyButton?.SetActive(false);
            SelectButton?.SetActive(true);
        }
    }

    private void LogPosition() =>
        Log.Write("CurrentGunIndex-->>: " + Decimal(_current) + " Price--->> " + Decimal(GunPrices[_current]));

    /// <summary>
    /// The price text sits on the price button's first child; without a button or a child the
    /// result is null and the caller writes nothing.
    /// </summary>
    private UiText? PriceLabel() =>
        PriceButton is { Transform.ChildCount: > 0 } p ? p.Transform.GetChild(0).GameObject.GetComponent<UiText>() : null;

    private TypewriterEffect? Typewriter() => GunDescriptionText?.GetComponent<TypewriterEffect>();

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
