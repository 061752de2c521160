using CampKeeper.Engine;

namespace CampKeeper.Desktop.Demo;

/// <summary>Counts the clicks of a button and shows the count in a text.</summary>
internal sealed class DemoClickCounter : Component
{
    int clicks;

    /// <summary>The button counted.</summary>
    public Button Button { get; set; }

    /// <summary>Where the count is shown.</summary>
    public Text Label { get; set; }

    protected override void Start()
    {
        Button.OnClick.AddListener(Count);
        Show();
    }

    void Count()
    {
        clicks++;
        Show();
    }

    void Show() => Label.Value = clicks == 1 ? "1 click" : $"{clicks} clicks";
}
