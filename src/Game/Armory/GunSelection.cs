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

    public GameObject? extraPanel;
    public GameObject? GunPanel;
    public GameObject? guns;
    /// <summary>The store panel (this shop's own panel in the menu scene); hides the behaviour's save store, reached through the runtime here.</summary>
    public new GameObject? Store;
    public AsynLoadingScreen? _loading_Penal;
    public GameObject? levelSelectionPanel;
    /// <summary>Weapon slot per carousel position. The scene sets the catalogue's slots, the ones the level start grants per gun.</summary>
    public List<int> weaponOrder = [WeaponSlots.Mp5, WeaponSlots.Shotgun, WeaponSlots.M4, WeaponSlots.SniperRifle];
    public List<GameObject> _guns = new();
    /// <summary>Name, description and price per carousel position; the scene sets them from the catalogue.</summary>
    public List<string> gunNames = new();
    public List<string> gunsAndPropsDescriptions = new();
    public List<int> _pricesGUN = new();
    public List<GameObject> _itemCharacteristics = new();
    public GameObject? _leftButton;
    public GameObject? _rightButton;
    public GameObject? _notEnoughPanel;
    public GameObject? _select;
    public GameObject? _buy;
    public GameObject? _priceButton;
    /// <summary>The shop's balance label; the scene's coin labels keep it current after it opens.</summary>
    public UiText? _coins;
    public UiText? _gunNames;
    public UiText? _gunsAndPropsDescription;

    private int _current;
#pragma warning disable CS0649 // never assigned on purpose: the shop's ad calls pass false
    private bool True;
#pragma warning restore CS0649

    public int Current => _current;

    private PlayerProgress Progress => PlayerProgress.Of(Runtime);

    protected override void OnStart()
    {
        Log.Write("-->> OnStart Method of GunSelection is Called\n\n");
        _leftButton?.SetActive(false);
        _rightButton?.SetActive(true);
        _current = 0;
        // The shop has always opened with a space before the balance.
        _coins?.Text = " " + Decimal(Progress.Coins.Balance);
        foreach (var gun in _guns) gun.SetActive(false);
        if (_guns.Count > 0) _guns[0].SetActive(true);
        _priceButton?.SetActive(false);
        _buy?.SetActive(false);
        _select?.SetActive(true);
        Progress.Guns.Grant(GunCatalogue.Starter.Position);
        Log.Write("CurrentGunIndex-->>: " + Decimal(_current) + " Price--->> 0");
    }

    public void buttonClicked() => GetComponent<AudioSource>()?.Play();

    public void right()
    {
        buttonClicked();
        _notEnoughPanel?.SetActive(false);
        if (_current < _guns.Count - 1)
        {
            _guns[_current].SetActive(false);
            _itemCharacteristics[_current].SetActive(false);
            _current++;
            if (_current > 0) ShowArrows();
            _guns[_current].SetActive(true);
            _itemCharacteristics[_current].SetActive(true);
            ShowTexts(_current);
            Typewriter()?.NextString();
            if (_current == _guns.Count - 1) _rightButton?.SetActive(false);
            ShowOwnership();
        }
        LogPosition();
    }

    public void left()
    {
        buttonClicked();
        _notEnoughPanel?.SetActive(false);
        if (_current > 0)
        {
            _guns[_current].SetActive(false);
            _guns[_current - 1].SetActive(true);
            _itemCharacteristics[_current].SetActive(false);
            _itemCharacteristics[_current - 1].SetActive(true);
            ShowTexts(_current - 1);
            Typewriter()?.PreviousString();
            _current--;
            if (_current > 0) ShowArrows();
            if (_current == 0) _leftButton?.SetActive(false);
            ShowOwnership();
        }
        LogPosition();
    }

    public void buy()
    {
        var price = _pricesGUN[_current];
        var coins = Progress.Coins;
        if (!coins.TrySpend(price))
        {
            _notEnoughPanel?.SetActive(true);
            StartRoutine(Waitload());
            return;
        }
        _buy?.SetActive(false);
        _select?.SetActive(true);
        _priceButton?.SetActive(false);
        Log.Write("The Gun Index: " + Decimal(_current) + " Price: " + Decimal(price) + "IsPurchased");
        Log.Write("Now TotalCash is: " + Decimal(coins.Balance));
        Progress.Guns.Grant(_current);
    }

    public void exitNotEnough() => _notEnoughPanel?.SetActive(false);

    public void select()
    {
        buttonClicked();
        Log.Write("Gun " + Decimal(_current) + " Selected ");
        Progress.Guns.Equip(weaponOrder[_current]);
        Log.Write("SelectedGun Player pref value: " + Decimal(_current));
        levelSelectionPanel?.SetActive(true);
        GameObject.SetActive(false);
    }

    public void back()
    {
        GunPanel?.SetActive(true);
        guns?.SetActive(false);
        GameObject.SetActive(false);
        AdPlacements.InterstitialKeepingBanner(Runtime, True, AdPlacements.Menu);
    }

    public void Level_Select(int level)
    {
        Progress.Level.Select(level);
        levelSelectionPanel?.SetActive(false);
        _loading_Penal?.GamePlay();
        AdPlacements.Banner(Runtime, True, AdPlacements.Menu);
    }

    public void Level_Back()
    {
        Store?.SetActive(true);
        levelSelectionPanel?.SetActive(false);
        AdPlacements.InterstitialKeepingBanner(Runtime, True, AdPlacements.Menu);
    }

    private IEnumerator<Wait> Waitload()
    {
        yield return Wait.Seconds(ExtraPanelDelay);
        extraPanel?.SetActive(true);
        guns?.SetActive(false);
        Store?.SetActive(false);
        GunPanel?.SetActive(false);
    }

    private void ShowArrows()
    {
        _leftButton?.SetActive(true);
        _rightButton?.SetActive(true);
    }

    private void ShowTexts(int position)
    {
        _gunNames?.Text = gunNames[position];
        _gunsAndPropsDescription?.Text = gunsAndPropsDescriptions[position];
    }

    private void ShowOwnership()
    {
        if (!Progress.Guns.Owns(_current))
        {
            _priceButton?.SetActive(true);
            PriceLabel()?.Text = Decimal(_pricesGUN[_current]);
            _select?.SetActive(false);
            _buy?.SetActive(true);
        }
        else
        {
            _priceButton?.SetActive(false);
            _buy?.SetActive(false);
            _select?.SetActive(true);
        }
    }

    private void LogPosition() =>
        Log.Write("CurrentGunIndex-->>: " + Decimal(_current) + " Price--->> " + Decimal(_pricesGUN[_current]));

    private UiText? PriceLabel() =>
        _priceButton is { Transform.ChildCount: > 0 } p ? p.Transform.GetChild(0).GameObject.GetComponent<UiText>() : null;

    private TypewriterEffect? Typewriter() => _gunsAndPropsDescription?.GetComponent<TypewriterEffect>();

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
