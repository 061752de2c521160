namespace CampKeeper.Game;

/// <summary>
/// The timing of every hold-to-buy zone. While the survivor stands still in a zone and the wallet holds the
/// price, <see cref="Hold"/> counts the offer's timer down; when it runs out the price is taken once, the
/// offer is delivered and the timer starts over. Only a survivor who chose the pad buys: one who stepped onto it
/// with the price in hand (<see cref="InteractionZoneComponent.HasIntent"/>), once per step.
/// </summary>
/// <remarks>
/// A buyer implements <see cref="IHoldToBuyOffer"/> (timer, price, what it delivers), makes one
/// <see cref="HoldToBuy"/> over the run's <see cref="GameData"/> and calls <see cref="Hold"/> with the time held
/// while the survivor is in its zone. Buyers differ only in what letting go does:
/// the garden and the tables call <see cref="Leave"/> when he steps out (moving only pauses the count) and take
/// one purchase per visit; the craft machine calls <see cref="Drain"/> every frame, so the fill runs back at one
/// second a second and resumes from there.
/// </remarks>
public sealed class HoldToBuy
{
    readonly GameData game;

    /// <summary>Holds in the zones of the run of <paramref name="game"/>: its survivor and its wallet.</summary>
    public HoldToBuy(GameData game) => this.game = game;

    /// <summary>True when the survivor stepped onto the pad to buy, stands still, something is on offer and the wallet holds its price.</summary>
    public bool CanHold(IHoldToBuyOffer offer) =>
        offer.OnOffer && offer.InteractionZone.HasIntent && !SurvivorMoves() && game.trash.CanBuy(offer.Price);

    /// <summary>
    /// The survivor holds for <paramref name="time"/> seconds: the timer counts down when he <see cref="CanHold"/>;
    /// once it is overdue the price is taken, the timer starts over and the offer is delivered. True on a purchase.
    /// </summary>
    public bool Hold(IHoldToBuyOffer offer, float time)
    {
        if (!CanHold(offer)) return false;
        var timer = offer.InteractionTimer;
        timer.UpdateTimer(time);
        if (!timer.isReady) return false;
        // checked by CanHold just now, and nothing since has touched the wallet
        game.trash.TryBuy(offer.Price);
        timer.Reset();
        offer.InteractionZone.ConsumeIntent();
        offer.Deliver();
        return true;
    }

    /// <summary>The survivor stepped out: the hold starts over.</summary>
    public static void Leave(IHoldToBuyOffer offer) => offer.InteractionTimer.Reset();

    /// <summary>The fill runs back by <paramref name="time"/> seconds, never below empty; an empty timer is left alone.</summary>
    public static void Drain(IHoldToBuyOffer offer, float time)
    {
        var timer = offer.InteractionTimer;
        float held = timer.coolDown - timer.left;
        if (held <= 0) return;
        if (time >= held) timer.Reset();
        else timer.UpdateTimer(-time);
    }

    bool SurvivorMoves() => game.Player.Rb.Velocity.LengthSquared() >= 1e-10f;
}
