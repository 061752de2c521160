using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A floating amount over the survivor's head: grows in, rises, shrinks out and is gone.</summary>
public sealed class PopupComponnet : Component
{
    const float ScatterRadius = 0.5f;
    const int MostTexts = 64;
    static readonly string?[] amountTexts = new string?[MostTexts];

    WorldLabel _payAmmount;
    float _movementY = 1f;
    float _movemetDuration = 0.5f;
    float _appearsDuration = 0.15f;
    float _disappeasDuration = 0.15f;

    /// <summary>The label that shows the amount.</summary>
    public required WorldLabel PayAmount { get => _payAmmount; [MemberNotNull(nameof(_payAmmount))] init => _payAmmount = value; }

    /// <summary>How far the popup rises, in units.</summary>
    public float MovementY { get => _movementY; init => _movementY = value; }

    /// <summary>Seconds of the rise.</summary>
    public float MovementDuration { get => _movemetDuration; init => _movemetDuration = value; }

    /// <summary>Seconds of the grow-in.</summary>
    public float AppearsDuration { get => _appearsDuration; init => _appearsDuration = value; }

    /// <summary>Seconds of the shrink-out.</summary>
    public float DisappearsDuration { get => _disappeasDuration; init => _disappeasDuration = value; }

    /// <summary>Shows <paramref name="ammount"/> ("+n", or red when 0 or less) and plays the popup out.</summary>
    public void Show(int ammount)
    {
        Transform.Position += RandomVectors.GetRandomVector3XZ() * ScatterRadius;
        _payAmmount.Value = AmountText(ammount);
        if (ammount <= 0) _payAmmount.Color = CampPalette.Tomato;
        Transform.LocalScale = TweenShortcuts.zeroSize;
        StartRoutine(Play());
    }

    // a sweep shows the same few amounts hundreds of times: each is written once
    static string AmountText(int ammount)
    {
        if (ammount is < 0 or >= MostTexts) return ammount < 0 ? ammount.ToString(CultureInfo.InvariantCulture) : "+" + ammount.ToString(CultureInfo.InvariantCulture);
        return amountTexts[ammount] ??= "+" + ammount.ToString(CultureInfo.InvariantCulture);
    }

    IEnumerator Play()
    {
        yield return Transform.DoScale(1f, _appearsDuration);
        yield return Transform.DoMoveY(Transform.Position.Y + _movementY, _movemetDuration);
        yield return Transform.DoScale(TweenShortcuts.zeroSize, _disappeasDuration);
        GameObject.Destroy();
    }
}
