/*
 * Checks that the key map holds as many distinct Raylib keys as there are engine keys, and that
 * digit 5 and F5 stay apart.
 */
using CampKeeper.Desktop.Input;
using CampKeeper.Engine;
using Raylib_cs;

namespace CampKeeper.Desktop.Tests;

public sealed class KeyMapTests
{
    [Fact]
    public void EveryEngineKeyReadsItsOwnRaylibKey()
    {
        Assert.Equal(Enum.GetValues<Key>().Length, KeyMap.Keys.Select(pair => pair.Raylib).Distinct().Count());
        Assert.Equal(KeyboardKey.Five, KeyMap.ToRaylib(Key.Digit5));
        Assert.Equal(KeyboardKey.F5, KeyMap.ToRaylib(Key.F5));
    }
}
