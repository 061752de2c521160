using CampKeeper.Engine;
using CampKeeper.Game.Tests.Framework;

namespace CampKeeper.Game.Tests.Content;

/// <summary>The real camp, loaded headless from the shipped tuning on a fresh engine.</summary>
internal sealed class CampRun : IDisposable
{
    public CampRun(int seed = 1, bool startWave = false)
    {
        Engine = new GameTestEngine(seed);
        Engine.Host.RegisterScene(CampScene.BuildIndex, CampScene.Builder(CampTuning.Load(CampTuning.DefaultFolder), startWave));
        Engine.Host.LoadScene(CampScene.BuildIndex);
    }

    public GameTestEngine Engine { get; }

    public GameData Game => Bootstrap.Instance.GameData;

    public string AnalyticsPath => Path.Combine(Engine.DataFolder, "analytics.jsonl");

    public void Seconds(float seconds) => Engine.Step((int)MathF.Round(seconds * 60), 1f / 60f);

    public void Dispose() => Engine.Dispose();
}
