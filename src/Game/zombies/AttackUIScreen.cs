using System.Globalization;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The day's panel: countdown, day label, wave warning, raid progress and the wave-complete summary.</summary>
/// <remarks>Labels change only when the figure they show changes, so a running countdown does not build a string every frame.</remarks>
public sealed class AttackUIScreen : UIScreen
{
    ProgressBar raidTimer = null!;
    GameObject waveLabel = null!;
    GameObject completeRoot = null!;
    Button completeButton = null!;
    Text dayText = null!;
    Text _scrapCollected = null!;
    Text _zombieKilled = null!;
    Text _daysSurvived = null!;
    GameObject _attackTimerRoot = null!;
    Text attackTime = null!;
    // the seconds each label shows; each label keeps its own, so a second one passed in is never left empty
    readonly Dictionary<Text, int> shownSeconds = new();
    int shownDay = int.MinValue, shownScrap = int.MinValue, shownKills = int.MinValue, shownDays = int.MinValue;

    /// <summary>Raid progress, shown only while a raid is on.</summary>
    public ProgressBar RaidTimer { get => raidTimer; init => raidTimer = value; }

    /// <summary>The wave-incoming label.</summary>
    public GameObject WaveLabel { get => waveLabel; init => waveLabel = value; }

    /// <summary>The wave-complete panel.</summary>
    public GameObject CompleteRoot { get => completeRoot; init => completeRoot = value; }

    /// <summary>Starts the next day.</summary>
    public Button CompleteButton { get => completeButton; init => completeButton = value; }

    /// <summary>"DAY {0}".</summary>
    public Text DayText { get => dayText; init => dayText = value; }

    /// <summary>Scrap figure of the wave-complete panel.</summary>
    public Text ScrapCollected { get => _scrapCollected; init => _scrapCollected = value; }

    /// <summary>Kill figure of the wave-complete panel.</summary>
    public Text ZombieKilled { get => _zombieKilled; init => _zombieKilled = value; }

    /// <summary>Day figure of the wave-complete panel.</summary>
    public Text DaysSurvived { get => _daysSurvived; init => _daysSurvived = value; }

    /// <summary>The countdown holder, shown only while the countdown runs.</summary>
    public GameObject AttackTimerRoot { get => _attackTimerRoot; init => _attackTimerRoot = value; }

    /// <summary>The countdown text.</summary>
    public Text AttackTime { get => attackTime; init => attackTime = value; }

    /// <summary>Shows the raid bar while <paramref name="timerActive"/>, filled with the share of the raid time left.</summary>
    public void SetRaidTime(Timer timer, bool timerActive)
    {
        raidTimer.GameObject.SetActive(timerActive);
        raidTimer.SetProgress(1 - timer.normalized);
    }

    /// <summary>Shows the countdown holder and its text while <paramref name="timerActive"/>.</summary>
    public void SetWaveTime(float time, bool timerActive)
    {
        _attackTimerRoot.SetActive(timerActive);
        SetTime(attackTime, time, timerActive);
    }

    /// <summary>The countdown text of <paramref name="time"/> (never below 0) while active, else empty.</summary>
    public void SetTime(Text text, float time, bool timerActive)
    {
        // the text shows whole seconds of time + 1, so it changes once a second
        int seconds = timerActive ? (int)MathF.Floor(MathF.Max(time, 0) + 1) : -1;
        if (shownSeconds.TryGetValue(text, out int shown) && shown == seconds) return;
        shownSeconds[text] = seconds;
        text.Value = timerActive ? Extensions.FormatSecondsToMinutesAndSeconds(MathF.Max(time, 0)) : string.Empty;
    }

    /// <summary>Shows or hides the wave-complete panel with its three figures.</summary>
    public void SetWaveComplete(bool state, int scrapCollected, int zombieKilled, int daysSurvived)
    {
        completeRoot.SetActive(state);
        ShowNumber(_scrapCollected, ref shownScrap, scrapCollected, "{0}");
        ShowNumber(_zombieKilled, ref shownKills, zombieKilled, "{0}");
        ShowNumber(_daysSurvived, ref shownDays, daysSurvived, "{0}");
    }

    /// <summary>"DAY {0}" with <paramref name="day"/>.</summary>
    public void SetDay(int day) => ShowNumber(dayText, ref shownDay, day, "DAY {0}");

    static void ShowNumber(Text text, ref int shown, int value, string format)
    {
        if (value == shown) return;
        shown = value;
        text.Value = string.Format(CultureInfo.InvariantCulture, format, value);
    }
}
