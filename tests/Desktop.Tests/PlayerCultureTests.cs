/*
 * Checks that applying the player culture hands the thread's culture to the player-facing number
 * format and leaves the invariant culture in force for other formatting.
 */
using System.Globalization;
using CampKeeper.Desktop.Hosting;
using CampKeeper.Game;

namespace CampKeeper.Desktop.Tests;

public sealed class PlayerCultureTests
{
    [Fact]
    public void The_machine_culture_goes_to_the_player_figures_and_everything_else_runs_invariant()
    {
        var machine = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // With a comma as separator, 1.5 would print as 1,5 if the switch to invariant did not
        // happen.
        machine.NumberFormat.NumberDecimalSeparator = ",";
        var before = (CultureInfo.CurrentCulture, PlayerNumberFormat.Culture);
        CultureInfo.CurrentCulture = machine;
        try
        {
            Assert.True(PlayerCulture.Apply());

            Assert.Same(machine, PlayerNumberFormat.Culture);
            Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
            Assert.Equal("1.5", $"{1.5f}"); // log lines and anything else formatted without a culture
        }
        finally
        {
            (CultureInfo.CurrentCulture, PlayerNumberFormat.Culture) = before;
            // Null puts new threads back on the system's default culture.
            CultureInfo.DefaultThreadCurrentCulture = null;
            CultureInfo.DefaultThreadCurrentUICulture = null;
        }
    }
}
