/*
 * Covers the health arithmetic of HealthModel, the order of its events, and how a character's
 * death reaches the DeathSignal listeners. The first two tests work on a bare model, while the
 * last two go through CharacterComponent.SetHealth and SignalHub. Together they fix the edge
 * cases: clamping, a lowered maximum, hits on the dead and a maximum of zero.
 */
using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Player;

public class HealthModelTests
{
    /// <summary>
    /// Event names are appended as the events fire, so the list keeps their order across all four.
    /// </summary>
    static List<string> Record(HealthModel model)
    {
        var events = new List<string>();
        model.HealthChanged += () => events.Add("HealthChanged");
        model.Death += () => events.Add("Death");
        model.Damaged += () => events.Add("Damaged");
        model.Healed += () => events.Add("Healed");
        return events;
    }

    /// <summary>
    /// Health starts at 20 less the first number. Damage of 30 clamps to 0 and reports Death
    /// between HealthChanged and Damaged; healing at full health reports nothing; a hit at 0
    /// reports everything again; a maximum of -5 leaves health at 20.
    /// </summary>
    [Theory]
    [InlineData(0, "damage", 30, "HealthChanged Death Damaged", 0)]
    [InlineData(0, "damage", 5, "HealthChanged Damaged", 15)]
    [InlineData(0, "heal", 5, "", 20)]
    [InlineData(10, "heal", 50, "HealthChanged Healed", 20)]
    [InlineData(10, "heal", 4, "HealthChanged Healed", 14)]
    [InlineData(20, "damage", 1, "HealthChanged Death Damaged", 0)]
    [InlineData(0, "max", -5, "HealthChanged", 20)]
    public void Each_operation_raises_its_events_in_order(float hurt, string operation, float amount, string expected, float health)
    {
        var model = new HealthModel(20);
        model.ApplyDamage(hurt);
        // Recording starts after the preparatory damage, otherwise its events would be mixed with
        // those of the operation under test.
        var events = Record(model);

        switch (operation)
        {
            case "damage": model.ApplyDamage(amount); break;
            case "heal": model.ApplyHeal(amount); break;
            case "max": model.SetMaxHealth(amount); break;
        }

        Assert.Equal(expected, string.Join(' ', events));
        Assert.Equal(health, model.health);
    }

    [Fact]
    public void A_lowered_maximum_leaves_the_current_value_until_it_is_next_written()
    {
        var model = new HealthModel(20);

        model.SetMaxHealth(10);

        Assert.Equal(20, model.health);
        // The current value is not clamped when the maximum drops, so 20 over 10 gives 2. Code
        // that shows this ratio can briefly meet a value above 1.
        Assert.Equal(2, model.normalized);
        Assert.True(model.fullHealth);

        // Damage of zero still writes the value, and the write is what clamps 20 down to 10.
        model.ApplyDamage(0);

        Assert.Equal(10, model.health);
        Assert.Equal(1, model.normalized);
    }

    [Fact]
    public void Every_hit_on_a_dead_character_dispatches_the_death_signal_again()
    {
        using var engine = new GameTestEngine();
        var deaths = new List<CharacterComponent>();
        var character = StandIns.Character(new GameObject("character"), CharacterType.Player);
        SignalHub.Get<DeathSignal>().AddListener(deaths.Add);
        character.SetHealth(10);

        character.Health.ApplyDamage(10);
        // Health is already 0 here, yet the signal goes out a second time, so its listeners must
        // cope with the same character twice.
        character.Health.ApplyDamage(3);

        Assert.Equal([character, character], deaths);
        Assert.False(character.Health.alive);
    }

    [Fact]
    public void A_model_without_health_dies_while_it_is_built_before_anyone_listens()
    {
        using var engine = new GameTestEngine();
        var deaths = new List<CharacterComponent>();
        var character = StandIns.Character(new GameObject("character"), CharacterType.Player);
        SignalHub.Get<DeathSignal>().AddListener(deaths.Add);

        // The listener is in place beforehand and still hears nothing, because the model reaches
        // zero while being built, before the character passes its death on.
        character.SetHealth(0);

        Assert.Empty(deaths);
        Assert.False(character.Health.alive);
        // Zero health over a zero maximum is not a finite number.
        Assert.False(float.IsFinite(character.Health.normalized));
    }
}
