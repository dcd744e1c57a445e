using System.Text;
using DeadCount.Engine.Input;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;
using DeadCount.Kits.Shooter;

namespace DeadCount.Game.Level.PlayScreen;

/// <summary>
/// The carried guns in the order the number keys pick them (1 = the first), the one in hand highlighted;
/// with a pad the numbers give way to the button that cycles. Rebuilt only when something it shows changed.
/// </summary>
public sealed class WeaponStrip : Behaviour, ILateUpdate
{
    public const string Highlight = "#FFCC33";

    public PlayerWeapons? Inventory { get; init; }
    public UiText? Label { get; init; }

    private readonly List<WeaponBehavior> _carried = new();
    private readonly StringBuilder _text = new();
    private int _shownKey = int.MinValue;

    public void OnLateUpdate()
    {
        if (Inventory is not { IsStarted: true } || Label is null) return;
        Inventory.CarriedGuns(_carried);
        var pad = DeviceHints.Family(Input.LastDevice) == InputDevice.Gamepad;
        var key = Key(pad);
        if (key == _shownKey) return;
        _shownKey = key;
        Label.Text = Compose(_carried, Inventory.CurrentWeapon, pad, _text);
    }

    /// <summary>"1 MP5   2 SHOTGUN" with the one in hand coloured; a pad player reads "Y  MP5   SHOTGUN".</summary>
    public static string Compose(IReadOnlyList<WeaponBehavior> carried, WeaponBehavior? current, bool pad, StringBuilder into)
    {
        into.Clear();
        if (pad && carried.Count > 1) into.Append("Y  ");
        for (var i = 0; i < carried.Count; i++)
        {
            if (i > 0) into.Append("   ");
            var inHand = carried[i] == current;
            if (inHand) into.Append("<color=").Append(Highlight).Append('>');
            if (!pad) into.Append(i + 1).Append(' ');
            into.Append(carried[i].DisplayName.ToUpperInvariant());
            if (inHand) into.Append("</color>");
        }
        return into.ToString();
    }

    // What the text depends on, folded into one number: the carried slots, the one in hand, the device.
    private int Key(bool pad)
    {
        var hash = new HashCode();
        foreach (var w in _carried) hash.Add(w.WeaponNumber);
        hash.Add(Inventory!.CurrentSlot);
        hash.Add(pad);
        return hash.ToHashCode();
    }
}
