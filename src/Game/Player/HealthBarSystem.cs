using System.Numerics;
using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>
/// Keeps the HUD's health bar and number in step with the survivor's health at all times, and flashes the bar
/// when his health drops. It reads his current health model each frame, so a model replaced later is followed.
/// </summary>
public sealed class HealthBarSystem : GameSystemWithScreen<HealthUIScreen>
{
    const float FlashDuration = 0.45f;
    static readonly Vector3 Punch = new(0.12f);

    float shownHealth = float.NaN, shownMax = float.NaN;
    float flashLeft;
    Tween? punch; // one per bar, played again by every bite

    /// <inheritdoc/>
    public override void OnUpdate()
    {
        FadeFlash();
        var health = game.Player?.Health;
        if (health == null || (health.health == shownHealth && health.maxHealth == shownMax)) return;
        if (health.health < shownHealth) Flash();
        shownHealth = health.health;
        shownMax = health.maxHealth;
        screen.Fill.FillAmount = shownMax > 0 ? shownHealth / shownMax : 0;
        // a scratch left still reads 1, so only a dead survivor reads 0
        screen.Amount.Value = string.Format("{0:0}", MathF.Ceiling(shownHealth));
    }

    void Flash()
    {
        flashLeft = FlashDuration;
        screen.Flash.Color = screen.Flash.Color.WithAlpha(1f);
        var bar = screen.Flash.Transform.Parent ?? screen.Flash.Transform;
        // a punch started over a running one would drift from the rest scale; the bar's own one restarts from it
        Tweens.Rewind(bar);
        if (punch?.Target != bar || !punch.Restart()) punch = bar.DoPunchScale(Punch, FlashDuration, 6, 1f);
    }

    void FadeFlash()
    {
        if (flashLeft <= 0) return;
        flashLeft = MathF.Max(flashLeft - Time.DeltaTime, 0);
        var glow = screen.Flash;
        glow.Color = glow.Color.WithAlpha(flashLeft / FlashDuration);
    }
}
