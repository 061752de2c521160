using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

public static partial class Extensions
{
    /// <summary>
    /// The character nearest to <paramref name="self"/> whose role is in <paramref name="targetTypes"/>, and its
    /// distance; without one, false, no target and the largest finite distance. Ties go to the earlier character.
    /// </summary>
    public static bool TryGetTarget(this Transform self, IReadOnlyList<CharacterType> targetTypes,
        [NotNullWhen(true)] out CharacterComponent? target, out float minimalDistance)
    {
        target = Nearest(self.Position, targetTypes, wanted: true, null, out minimalDistance);
        return target != null;
    }

    /// <summary>The character nearest to <paramref name="self"/> whose role is not in <paramref name="exceptionTypeList"/>, or null.</summary>
    public static CharacterComponent? GetNearestCharacterOfType(this Transform self, IReadOnlyList<CharacterType> exceptionTypeList) =>
        Nearest(self.Position, exceptionTypeList, wanted: false, null, out _);

    /// <summary>The same as the other form, also skipping every character in <paramref name="exception"/>.</summary>
    public static CharacterComponent? GetNearestCharacterOfType(this Transform self, IReadOnlyList<CharacterType> exceptionTypeList,
        ICollection<CharacterComponent> exception) =>
        Nearest(self.Position, exceptionTypeList, wanted: false, exception, out _);

    /// <summary>True for a character that is there: a destroyed one counts as gone.</summary>
    internal static bool IsPresent([NotNullWhen(true)] this CharacterComponent? character) => character != null && !character.IsDestroyed;

    static CharacterComponent? Nearest(Vector3 from, IReadOnlyList<CharacterType> types, bool wanted,
        ICollection<CharacterComponent>? exception, out float minimalDistance) =>
        CharacterIndex.Current.Nearest(from, types, wanted, exception, out minimalDistance);
}
