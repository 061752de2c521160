using System.Globalization;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>The screen shown when the survivor has fallen: the day he fell on and the button that restarts from the last won day.</summary>
public sealed class DeathScreen : UIScreen
{
    static readonly Vector3 Punch = new(1.1f);
    const float PunchDuration = 1f;
    const int PunchVibrato = 5;
    const float PunchElasticity = 1f;

    Button acceptButton = null!;
    GameObject _showRoot = null!;
    GameObject _scaleRoot = null!;
    Text _daysLabel = null!;

    /// <summary>Restarts from the last won day.</summary>
    public Button AcceptButton { get => acceptButton; init => acceptButton = value; }

    /// <summary>Shown when the screen opens.</summary>
    public GameObject ShowRoot { get => _showRoot; init => _showRoot = value; }

    /// <summary>Punched when the screen opens.</summary>
    public GameObject ScaleRoot { get => _scaleRoot; init => _scaleRoot = value; }

    /// <summary>The day count.</summary>
    public Text DaysLabel { get => _daysLabel; init => _daysLabel = value; }

    /// <summary>Shows the card with the day the survivor fell on: <paramref name="daysSurvived"/> + 1, the first day counting as 1.</summary>
    public void Show(int daysSurvived)
    {
        _daysLabel.Value = (daysSurvived + 1).ToString(CultureInfo.InvariantCulture);
        _scaleRoot.Transform.DoPunchScale(Punch, PunchDuration, PunchVibrato, PunchElasticity);
        _showRoot.SetActive(true);
    }
}
