using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// The screen shown when the survivor has fallen: the day he fell on, the best day on record, the button that restarts
/// from the last won day and the one that asks for a new camp.
/// </summary>
public sealed class DeathScreen : UIScreen
{
    static readonly Vector3 Punch = new(1.1f);
    const float PunchDuration = 1f;
    const int PunchVibrato = 5;
    const float PunchElasticity = 1f;

    Button acceptButton;
    GameObject _showRoot;
    GameObject _scaleRoot;
    Text _daysLabel;
    Text bestDayLabel;
    Text easeLabel;
    Button newCampButton;

    /// <summary>Restarts from the last won day.</summary>
    public required Button AcceptButton { get => acceptButton; [MemberNotNull(nameof(acceptButton))] init => acceptButton = value; }

    /// <summary>Asks whether to start a new camp.</summary>
    public required Button NewCampButton { get => newCampButton; [MemberNotNull(nameof(newCampButton))] init => newCampButton = value; }

    /// <summary>The best day on record.</summary>
    public required Text BestDayLabel { get => bestDayLabel; [MemberNotNull(nameof(bestDayLabel))] init => bestDayLabel = value; }

    /// <summary>How much smaller the next try's wave comes; empty when it comes whole.</summary>
    public required Text EaseLabel { get => easeLabel; [MemberNotNull(nameof(easeLabel))] init => easeLabel = value; }

    /// <summary>Shown when the screen opens.</summary>
    public required GameObject ShowRoot { get => _showRoot; [MemberNotNull(nameof(_showRoot))] init => _showRoot = value; }

    /// <summary>Punched when the screen opens.</summary>
    public required GameObject ScaleRoot { get => _scaleRoot; [MemberNotNull(nameof(_scaleRoot))] init => _scaleRoot = value; }

    /// <summary>The day count.</summary>
    public required Text DaysLabel { get => _daysLabel; [MemberNotNull(nameof(_daysLabel))] init => _daysLabel = value; }

    /// <summary>
    /// Shows the card with the day the survivor fell on (<paramref name="daysSurvived"/> + 1, the first day counting
    /// as 1), <paramref name="bestDay"/>, the best day on record, and how much smaller than the day's full wave the
    /// next try's comes (<paramref name="nextWave"/>, its share).
    /// </summary>
    public void Show(int daysSurvived, int bestDay, float nextWave)
    {
        int eased = (int)MathF.Round((1 - nextWave) * 100);
        easeLabel.Value = eased > 0 ? string.Format(CultureInfo.InvariantCulture, "The next try's wave comes {0}% smaller", eased) : "";
        _daysLabel.Value = (daysSurvived + 1).ToString(CultureInfo.InvariantCulture);
        bestDayLabel.Value = BestDayText(bestDay);
        _scaleRoot.Transform.DoPunchScale(Punch, PunchDuration, PunchVibrato, PunchElasticity);
        _showRoot.SetActive(true);
    }

    /// <summary>How the death screen and the pause menu show the record.</summary>
    public static string BestDayText(int bestDay) => string.Format(CultureInfo.InvariantCulture, "Best day: {0}", bestDay);
}
