namespace CampKeeper.Game;

/// <summary>The run's scrap wallet; the amount never goes below zero.</summary>
public class TrashWalletModel
{
    int ammount;

    /// <summary>A wallet holding <paramref name="ammount"/> scrap (a negative start becomes 0).</summary>
    public TrashWalletModel(int ammount) => Ammount = ammount;

    /// <summary>Raised after every write of the amount.</summary>
    public event Action? Changed;

    /// <summary>Scrap held; a write stores the larger of the value and 0, then raises <see cref="Changed"/>.</summary>
    public int Ammount
    {
        get => ammount;
        set
        {
            ammount = Math.Max(value, 0);
            Changed?.Invoke();
        }
    }

    /// <summary>Adds <paramref name="ammount"/> scrap; the sum stops at the largest amount a wallet can hold.</summary>
    public void Add(int ammount) => Ammount = (int)Math.Min((long)this.ammount + ammount, int.MaxValue);

    /// <summary>True when the wallet holds at least <paramref name="cost"/>.</summary>
    public bool CanBuy(int cost) => ammount >= cost;

    /// <summary>Pays <paramref name="cost"/> when the wallet holds enough; otherwise changes nothing and returns false.</summary>
    public bool TryBuy(int cost)
    {
        if (ammount < cost) return false;
        Ammount = ammount - cost;
        return true;
    }
}
