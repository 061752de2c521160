using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The day's panel: countdown, day label, wave warning, raid progress and the wave-complete summary.</summary>
/// <remarks>Labels change only when the figure they show changes, so a running countdown does not build a string every frame.</remarks>
public sealed class AttackUIScreen : UIScreen
{
    ProgressBar raidTimer;
    GameObject waveLabel;
    GameObject completeRoot;
    Button completeButton;
    Text dayText;
    Text _scrapCollected;
    Text _zombieKilled;
    Text _daysSurvived;
    GameObject _attackTimerRoot;
    Text attackTime;
    // the seconds each label shows; each label keeps its own, so a second one passed in is never left empty
    readonly Dictionary<Text, int> shownSeconds = new();
    int shownDay = int.MinValue, shownScrap = int.MinValue, shownKills = int.MinValue, shownDays = int.MinValue;

    /// <summary>Raid progress, shown only while a raid is on.</summary>
    public required ProgressBar RaidTimer { get => raidTimer; [MemberNotNull(nameof(raidTimer))] init => raidTimer = value; }

    /// <summary>The wave-incoming label.</summary>
    public required GameObject WaveLabel { get => waveLabel; [MemberNotNull(nameof(waveLabel))] init => waveLabel = value; }

    /// <summary>The wave-complete panel.</summary>
    public required GameObject CompleteRoot { get => completeRoot; [MemberNotNull(nameof(completeRoot))] init => completeRoot = value; }

    /// <summary>Starts the next day.</summary>
    public required Button CompleteButton { get => completeButton; [MemberNotNull(nameof(completeButton))] init => completeButton = value; }

    /// <summary>"DAY {0}".</summary>
    public required Text DayText { get => dayText; [MemberNotNull(nameof(dayText))] init => dayText = value; }

    /// <summary>Scrap figure of the wave-complete panel.</summary>
    public required Text ScrapCollected { get => _scrapCollected; [MemberNotNull(nameof(_scrapCollected))] init => _scrapCollected = value; }

    /// <summary>Kill figure of the wave-complete panel.</summary>
    public required Text ZombieKilled { get => _zombieKilled; [MemberNotNull(nameof(_zombieKilled))] init => _zombieKilled = value; }

    /// <summary>Day figure of the wave-complete panel.</summary>
    public required Text DaysSurvived { get => _daysSurvived; [MemberNotNull(nameof(_daysSurvived))] init => _daysSurvived = value; }

    /// <summary>The countdown holder, shown only while the countdown runs.</summary>
    public required GameObject AttackTimerRoot { get => _attackTimerRoot; [MemberNotNull(nameof(_attackTimerRoot))] init => _attackTimerRoot = value; }

    /// <summary>The countdown text.</summary>
    public required Text AttackTime { get => attackTime; [MemberNotNull(nameof(attackTime))] init => attackTime = value; }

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
