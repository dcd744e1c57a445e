using System.Globalization;
using DeadCount.Engine.Interface;
using DeadCount.Engine.Objects;

namespace DeadCount.Game.Progress;

/// <summary>
/// Keeps every coin label of a scene showing the balance, hidden panels included: all of them when the scene
/// starts and again at each write to the wallet. The text is built once per write, never per frame.
/// </summary>
public sealed class CoinLabels : Behaviour
{
    private readonly List<UiText> _labels = new();
    private Wallet? _wallet;

    public void Add(UiText label) => _labels.Add(label);

    protected override void OnEnabled()
    {
        _wallet = PlayerProgress.Of(Runtime).Coins;
        _wallet.Changed += Show;
        Show(_wallet.Balance);
    }

    protected override void OnDisabled()
    {
        if (_wallet is not null) _wallet.Changed -= Show;
    }

    private void Show(int balance)
    {
        var text = balance.ToString(CultureInfo.InvariantCulture);
        foreach (var label in _labels) label.Text = text;
    }
}
