namespace CampKeeper.Game;

/// <summary>What a hold-to-buy zone sells: its hold timer, whether something is left to buy, its price and what a purchase delivers.</summary>
public interface IHoldToBuyOffer
{
    /// <summary>The hold timer; its full length is the time to hold, and every change of it should show on the zone's progress display.</summary>
    Timer InteractionTimer { get; }

    /// <summary>The pad the offer is bought on; a purchase needs the survivor's intent there.</summary>
    InteractionZoneComponent InteractionZone { get; }

    /// <summary>False once there is nothing left to buy (the top level is reached).</summary>
    bool OnOffer { get; }

    /// <summary>Scrap the next purchase costs.</summary>
    int Price { get; }

    /// <summary>Delivers one purchase; its price has just been taken from the wallet.</summary>
    void Deliver();
}
