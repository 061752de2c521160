using CampKeeper.Engine;

namespace CampKeeper.Game.Tests.Content;

public class GateScenarioTests
{
    /// <summary>
    /// A wave on the real camp, the survivor standing inside with his gun: every zombie that passes the gateway
    /// finds both doors swung wide, and once the wave is won the doors are shut again.
    /// </summary>
    [Fact]
    public void Zombies_pass_the_gate_only_through_open_doors_and_the_doors_shut_behind_the_wave()
    {
        using var camp = new CampRun(seed: 7, tune: tuning => tuning.Player.HealthAmmount = 1e9f);
        camp.Seconds(0.5f);
        var game = camp.Game;
        var gate = game.RequireLevel().gates!;
        var doors = gate.GameObject.GetComponentsInChildren<DoorPoseDriver>();
        Assert.Equal(2, doors.Count);
        var line = gate.Transform.Position;
        var passed = new HashSet<CharacterComponent>();
        float leastOpen = 1f;

        Bootstrap.Current.GetSystem<AttackTimerSystem>().ForceStart();
        for (int frame = 0; frame < 90 * 60 && game.waveTimerState != WaveTimerState.Completed; frame++)
        {
            camp.Engine.Step(1, 1f / 60f);
            foreach (var zombie in CharacterComponent.Hashset)
            {
                if (zombie.CharacterType != CharacterType.Zombie) continue;
                var at = zombie.Transform.Position;
                // a body touching the doors' line within the gateway
                if (MathF.Abs(at.X - line.X) > CampLayout.GateHalfWidth || MathF.Abs(at.Z - line.Z) > zombie.Agent!.Radius + 0.1f) continue;
                passed.Add(zombie);
                leastOpen = MathF.Min(leastOpen, MathF.Min(doors[0].OpenAmount, doors[1].OpenAmount));
            }
        }

        Assert.Equal(WaveTimerState.Completed, game.waveTimerState);
        Assert.True(passed.Count >= 3, $"only {passed.Count} zombies came through the gate");
        Assert.True(leastOpen > 0.95f, $"a zombie passed doors only {leastOpen:P0} open");
        camp.Seconds(3);
        Assert.All(doors, door => Assert.Equal(0f, door.OpenAmount));
        Assert.Empty(camp.Engine.Errors);
    }
}
