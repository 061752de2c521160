/*
 * Checks the hold-to-buy rule by itself, with time passed in by hand instead of by engine frames.
 * Start builds a player, a wallet and a pad that has already been stepped onto with the price in
 * hand, and wraps the pad in an Offer that counts deliveries. Hold then feeds small time steps to
 * HoldToBuy, which runs the offer's timer down and, when it runs out, takes the price and calls
 * Deliver. The caller of Start owns the engine and disposes it.
 */
using System.Numerics;
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Items;

public class HoldToBuyTests
{
    /// <summary>A 3-second offer of 50 scrap that counts its deliveries.</summary>
    sealed class Offer : IHoldToBuyOffer
    {
        public Timer InteractionTimer { get; } = new(3, 3);
        public InteractionZoneComponent InteractionZone { get; init; } = null!;
        public bool OnOffer { get; set; } = true;
        public int Price => 50;
        public int Delivered;
        /// <summary>
        /// Stays at -1 until a delivery, so that an empty wallet at delivery could be told from no
        /// delivery.
        /// </summary>
        public int WalletAtDelivery = -1;
        public GameData Game = null!;

        public void Deliver()
        {
            Delivered++;
            WalletAtDelivery = Game.trash.Ammount;
        }
    }

    static (GameTestEngine, GameData, Offer) Start(int scrap)
    {
        var engine = new GameTestEngine();
        GameData game = null!;
        InteractionZoneComponent zone = null!;
        engine.Load(scene =>
        {
            game = new GameData { Player = Player.PlayerScene.Character(scene), trash = new TrashWalletModel(scrap) };
            zone = StandIns.Zone(new GameObject("pad"));
            scene.Add(zone.GameObject);
        });
        StepOn(zone, canPay: true);
        return (engine, game, new Offer { Game = game, InteractionZone = zone });
    }

    static void StepOn(InteractionZoneComponent zone, bool canPay)
    {
        // Reporting him off the pad first makes the next report an arrival, which is what gives
        // the pad its intent to buy.
        zone.Observe(on: false, canPay);
        zone.Observe(on: true, canPay);
    }

    static void Hold(HoldToBuy hold, Offer offer, float seconds, float dt = 0.1f)
    {
        // The quotient is rounded because float division can land just under a whole number, and
        // the cast alone would then drop a step.
        for (int i = 0; i < (int)MathF.Round(seconds / dt); i++) hold.Hold(offer, dt);
    }

    [Fact]
    public void Holding_still_with_the_price_buys_once_when_the_timer_runs_out_and_starts_it_over()
    {
        var (engine, game, offer) = Start(scrap: 120);
        using var _ = engine;
        var hold = new HoldToBuy(game);

        // Thirty steps of 0.1 do not buy yet; the next one does and returns true.
        Hold(hold, offer, 3);
        Assert.Equal((0, 120), (offer.Delivered, game.trash.Ammount));
        Assert.True(hold.Hold(offer, 0.1f));

        // The wallet already reads 120 - 50 = 70 inside Deliver, so the price is taken before the
        // goods are handed over.
        Assert.Equal((1, 70, 70), (offer.Delivered, game.trash.Ammount, offer.WalletAtDelivery));
        Assert.Equal(3, offer.InteractionTimer.left);
    }

    [Theory]
    [InlineData("placed on the pad")]
    [InlineData("wallet filled on the pad")]
    [InlineData("after a purchase")]
    public void A_purchase_needs_a_step_onto_the_pad_with_the_price_in_hand(string how)
    {
        var (engine, game, offer) = Start(scrap: 120);
        using var _ = engine;
        var hold = new HoldToBuy(game);
        var zone = offer.InteractionZone;
        // Switching the pad off and on clears the step made in Start, so each case begins without
        // intent.
        zone.GameObject.SetActive(false);
        zone.GameObject.SetActive(true);
        if (how == "placed on the pad") zone.Observe(on: true, canPay: true);
        if (how == "wallet filled on the pad")
        {
            StepOn(zone, canPay: false);
            zone.Observe(on: true, canPay: true);
        }
        if (how == "after a purchase")
        {
            StepOn(zone, canPay: true);
            Hold(hold, offer, 3.1f);
            zone.Observe(on: true, canPay: true);
        }
        // One in the case that buys first and zero in the others, so the checks below compare
        // against this count.
        int bought = offer.Delivered;

        // Ten seconds would cover three purchases if standing on the pad were enough.
        Hold(hold, offer, 10);
        Assert.Equal(bought, offer.Delivered);
        Assert.False(zone.HasIntent);

        StepOn(zone, canPay: true);
        Hold(hold, offer, 3.1f);
        Assert.Equal(bought + 1, offer.Delivered);
    }

    [Theory]
    [InlineData("moving")]
    [InlineData("short of the price")]
    [InlineData("nothing on offer")]
    public void The_count_pauses_where_it_is_while_he_cannot_hold(string why)
    {
        var (engine, game, offer) = Start(scrap: 50);
        using var _ = engine;
        var hold = new HoldToBuy(game);
        Hold(hold, offer, 1);

        // Even a speed of 0.01 counts as moving.
        if (why == "moving") game.Player.Rb.Velocity = new Vector3(0, 0, 0.01f);
        if (why == "short of the price") game.trash.Ammount = 49;
        if (why == "nothing on offer") offer.OnOffer = false;
        Hold(hold, offer, 5);

        Assert.False(hold.CanHold(offer));
        // One second was held before the obstacle, so 2 of the 3 must remain after five more
        // seconds of trying.
        Assert.Equal(2, offer.InteractionTimer.left, 3);
        Assert.Equal(0, offer.Delivered);
    }

    [Fact]
    public void Leaving_starts_over_and_draining_runs_the_fill_back_no_further_than_empty()
    {
        var (engine, game, offer) = Start(scrap: 50);
        using var _ = engine;
        var hold = new HoldToBuy(game);
        int changes = 0;
        offer.InteractionTimer.Changed += () => changes++;

        Hold(hold, offer, 2);
        // Two seconds of holding leave 1, and draining 0.5 gives time back, up to 1.5. Draining 5
        // more would make 6.5 but stops at the full 3.
        HoldToBuy.Drain(offer, 0.5f);
        Assert.Equal(1.5f, offer.InteractionTimer.left, 3);
        HoldToBuy.Drain(offer, 5);
        Assert.Equal(3, offer.InteractionTimer.left);
        changes = 0;
        HoldToBuy.Drain(offer, 1);
        // Draining a timer that is already full must not raise Changed.
        Assert.Equal(0, changes);

        Hold(hold, offer, 2.5f);
        HoldToBuy.Leave(offer);
        // Here normalized is the elapsed share, so a full 3 seconds left reads as 0.
        Assert.Equal((3f, 0f), (offer.InteractionTimer.left, offer.InteractionTimer.normalized));
    }
}
