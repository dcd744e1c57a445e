using DeadCount.Engine.Storage;

namespace DeadCount.Game.Progress;

/// <summary>
/// The coin balance ("Coin"). Every credit and every spend goes through here, so there is one rule for the
/// top of the range (it saturates rather than wrapping) and the balance is never written below zero.
/// Labels listen to <see cref="Changed"/> instead of each reading the store on their own.
/// </summary>
public sealed class Wallet(SaveStore store, SavedRanges? ranges = null)
{
    private readonly SavedRanges _ranges = ranges ?? new SavedRanges(store);

    public int Balance => _ranges.Read(Keys.Coin);

    /// <summary>Raised with the new balance after every write, even one that leaves the balance as it was.</summary>
    public event Action<int>? Changed;

    /// <summary>Adds coins; a sum past the top of the range stays at the top. Zero or less adds nothing.</summary>
    public void Credit(long amount) => Write(Saturate(Balance + Math.Max(0L, amount)));

    /// <summary>Takes the price when the balance covers it; otherwise changes nothing and says so.</summary>
    public bool TrySpend(int price)
    {
        var balance = Balance;
        if (price < 0 || balance < price) return false;
        Write(balance - price);
        return true;
    }

    /// <summary>Puts the balance at a value, for developer switches and tools; below zero is stored as zero.</summary>
    public void SetBalance(long balance) => Write(Saturate(balance));

    /// <summary>The one rule for coin amounts: whole coins from 0 to the top of the range.</summary>
    public static int Saturate(long coins) => (int)Math.Clamp(coins, 0L, int.MaxValue);

    /// <summary>Tells the listeners the balance again, after the store was changed underneath (a reset).</summary>
    internal void Announce() => Changed?.Invoke(Balance);

    private void Write(int balance)
    {
        store.SetInt(Keys.Coin, balance);
        Changed?.Invoke(balance);
    }
}
