using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The day's panel: countdown, day label, wave warning, raid progress and the wave-complete summary.</summary>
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
}
