using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>Sweeps the demo's fill gauges up and down so every fill method can be seen moving.</summary>
internal sealed class DemoGauges : Component
{
    /// <summary>The gauges, each offset a little in phase.</summary>
    public Image[] Fills { get; set; } = [];

    protected override void Update()
    {
        for (int i = 0; i < Fills.Length; i++)
            Fills[i].FillAmount = 0.5f + 0.5f * MathF.Sin(Time.GameTime * 0.8f + i * 1.3f);
    }
}
