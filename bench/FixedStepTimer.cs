using System.Diagnostics;
using CampKeeper.Engine;

namespace CampKeeper.Bench;

/// <summary>Times the modules' part of every physics step: one module runs first, the other last.</summary>
static class FixedStepTimer
{
    static long startedAt;

    /// <summary>Stopwatch ticks spent inside the modules' physics steps since the last reset.</summary>
    public static long Ticks { get; private set; }

    public static int Steps { get; private set; }

    public static void Join(EngineHost host)
    {
        host.GetModule<Begin>();
        host.GetModule<End>();
        Reset();
    }

    public static void Reset() => (Ticks, Steps) = (0, 0);

    public static double MeanMilliseconds => Steps == 0 ? 0 : Ticks * 1000.0 / Stopwatch.Frequency / Steps;

    sealed class Begin : EngineModule
    {
        protected internal override int Order => int.MinValue;
        protected internal override void FixedStep(float dt) => startedAt = Stopwatch.GetTimestamp();
    }

    sealed class End : EngineModule
    {
        protected internal override int Order => int.MaxValue;
        protected internal override void FixedStep(float dt)
        {
            Ticks += Stopwatch.GetTimestamp() - startedAt;
            Steps++;
        }
    }
}
