using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>Reads the on-screen joystick every frame into <see cref="GameData.Direction"/>.</summary>
public sealed class PlayerInputSystem : GameSystem
{
    Joystick? joystick;

    /// <summary>The first frame finds the joystick; from then on its two axes become the direction (x, 0, z).</summary>
    public override void OnUpdate()
    {
        if (joystick == null)
        {
            joystick = Scene.Current.FindFirst<Joystick>();
            return;
        }
        game.Direction = new(joystick.Horizontal, 0, joystick.Vertical);
    }
}
