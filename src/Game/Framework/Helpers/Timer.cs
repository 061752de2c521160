using CampKeeper.Engine;

namespace CampKeeper.Game;

/// <summary>A countdown advanced by its owner; ready only once the time left is below zero (exactly 0 is not ready).</summary>
public class Timer
{
    float _coolDown;
    float _coolDownLeft;

    /// <summary>A timer of <paramref name="coolDown"/> seconds with nothing left, so ready after its first advance.</summary>
    public Timer(float coolDown) : this(coolDown, 0) { }

    /// <summary>A timer of <paramref name="coolDown"/> seconds with <paramref name="coolDownLeft"/> left.</summary>
    public Timer(float coolDown, float coolDownLeft)
    {
        _coolDown = coolDown;
        _coolDownLeft = coolDownLeft;
    }

    /// <summary>Raised after every change.</summary>
    public event Action? Changed;

    /// <summary>True when the time left is below zero.</summary>
    public bool isReady => _coolDownLeft < 0;

    /// <summary>The full length in seconds.</summary>
    public float coolDown => _coolDown;

    /// <summary>Seconds left; negative once overdue.</summary>
    public float left => _coolDownLeft;

    /// <summary>1 − left / full: 0 when full, 1 at zero, above 1 once overdue. The duration must not be 0.</summary>
    public float normalized => 1 - _coolDownLeft / _coolDown;

    /// <summary>Same as <see cref="isReady"/>.</summary>
    public bool IsReady() => isReady;

    /// <summary>Same as <see cref="normalized"/>.</summary>
    public float Normlized() => normalized;

    /// <summary>Counts down by the frame's length.</summary>
    public void UpdateTimer() => UpdateTimer(Time.DeltaTime);

    /// <summary>Counts down by <paramref name="time"/> seconds.</summary>
    public void UpdateTimer(float time)
    {
        _coolDownLeft -= time;
        Changed?.Invoke();
    }

    /// <summary>Starts over from the full duration.</summary>
    public void Reset()
    {
        _coolDownLeft = _coolDown;
        Changed?.Invoke();
    }

    /// <summary>Starts over with a new full duration.</summary>
    public void Reset(float newCoolDown)
    {
        _coolDown = newCoolDown;
        _coolDownLeft = newCoolDown;
        Changed?.Invoke();
    }

    /// <summary>Runs out: nothing left, ready after the next advance.</summary>
    public void End()
    {
        _coolDownLeft = 0;
        Changed?.Invoke();
    }
}
