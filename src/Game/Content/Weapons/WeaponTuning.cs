/*
 * Walks the loaded weapon levels one by one, then the craft settings, and throws at a value that
 * breaks a rule. The public Check holds the rules that span levels or both configs, namely a
 * ladder that is not empty, icons that are not shared and enough prices, while its private
 * overload judges one level alone. Neither changes or returns anything, so coming back normally is
 * the sign of a good configuration. The ladder goes first because its length decides how many
 * prices are needed.
 */
namespace CampKeeper.Game;

/// <summary>Checks the weapon ladder and the craft prices after loading: a bad value stops start-up naming the file and the field.</summary>
internal static class WeaponTuning
{
    /// <summary>Checks every level of <paramref name="ladder"/> (read from <paramref name="ladderFile"/>) and that <paramref name="craft"/> prices every level but the last.</summary>
    public static void Check(WeaponsConfig ladder, string ladderFile, CraftConfig craft, string craftFile)
    {
        if (ladder.Weapons == null || ladder.Weapons.Count == 0)
            throw new TuningException(ladderFile, nameof(ladder.Weapons), "the ladder needs at least one weapon.");
        var icons = new HashSet<string>();
        for (int i = 0; i < ladder.Weapons.Count; i++)
        {
            // Leads each field name in the messages: for i = 2 a bad icon is reported as
            // "Weapons[2].sprite".
            string prefix = $"{nameof(ladder.Weapons)}[{i}].";
            // Runs before the icon is added to the set, so two levels with blank icons are
            // reported as unnamed, not as duplicates.
            Check(ladder.Weapons[i], prefix, ladderFile);
            // the craft machine tells the guns apart by their icons
            if (!icons.Add(ladder.Weapons[i].sprite))
                throw new TuningException(ladderFile, prefix + nameof(WeaponConfig.sprite), $"'{ladder.Weapons[i].sprite}' is already another weapon's icon.");
        }

        new TuningRules(craftFile)
            .Positive(nameof(craft.CraftTime), craft.CraftTime, TuningRules.MaxSeconds)
            .AtLeast(nameof(craft.CraftOpenAmmount), craft.CraftOpenAmmount, 0, TuningRules.MaxAmount);
        // Six weapons need five prices, and a single weapon needs none, though the list itself
        // must still not be null. Surplus prices are accepted and not looked at.
        int priced = ladder.Weapons.Count - 1;
        if (craft.CraftPrices == null || craft.CraftPrices.Count < priced)
            throw new TuningException(craftFile, nameof(craft.CraftPrices), $"needs a price for each of the {priced} weapons after the first.");
        for (int i = 0; i < priced; i++)
            new TuningRules(craftFile).AtLeast($"{nameof(craft.CraftPrices)}[{i}]", craft.CraftPrices[i], 0, TuningRules.MaxAmount);
    }

    static void Check(WeaponConfig level, string prefix, string file)
    {
        // Has answers false for null too, so a missing model ends here with the list of valid
        // names.
        if (!GunShapes.Has(level.model))
            throw new TuningException(file, prefix + nameof(level.model), $"must be one of {string.Join(", ", GunShapes.Names)}.");
        if (!BulletShapes.Has(level.bullet))
            throw new TuningException(file, prefix + nameof(level.bullet), $"must be one of {string.Join(", ", BulletShapes.Names)}.");
        if (string.IsNullOrWhiteSpace(level.sprite))
            throw new TuningException(file, prefix + nameof(level.sprite), "must name the icon.");
        // An enum variable can hold a number that has no member; the cast to int puts that number
        // in the message.
        if (!Enum.IsDefined(level.fireEffect))
            throw new TuningException(file, prefix + nameof(level.fireEffect), $"{(int)level.fireEffect} is no effect kind.");
        if (level.shotSpread is < 0 or > 1)
            throw new TuningException(file, prefix + nameof(level.shotSpread), $"must lie between 0 and 1, is {level.shotSpread}.");
        // a weapon with no shots per burst never fires
        new TuningRules(file)
            .AtLeast(prefix + nameof(level.damage), level.damage, 1, TuningRules.MaxAmount)
            .Positive(prefix + nameof(level.fireRate), level.fireRate, TuningRules.MaxSeconds)
            .AtLeast(prefix + nameof(level.burstRate), level.burstRate, 0, TuningRules.MaxSeconds)
            .AtLeast(prefix + nameof(level.burstCount), level.burstCount, 1, TuningRules.MaxCount)
            .AtLeast(prefix + nameof(level.standIndex), level.standIndex, 0, TuningRules.MaxCount);
    }
}
