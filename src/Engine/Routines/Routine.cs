using System.Collections;

namespace CampKeeper.Engine;

/// <summary>
/// A body of work that waits across frames. It yields null (next frame), an <see cref="IWait"/>
/// (seconds, a condition, a tween, another routine) or a nested enumerator, which runs in place.
/// </summary>
public sealed class Routine : IWait
{
    readonly Stack<IEnumerator> stack = new();
    object? wait;
    int waitFrame;

    internal Routine(Component host, IEnumerator body)
    {
        Host = host;
        stack.Push(body);
    }

    /// <summary>The component the routine lives on.</summary>
    public Component Host { get; }

    /// <summary>True until the routine finishes or is stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>True once the routine has finished or been stopped.</summary>
    public bool IsDone => !IsRunning;

    /// <summary>Stops the routine where it waits.</summary>
    public void Stop()
    {
        End();
        stack.Clear();
        wait = null;
    }

    /// <summary>True when the current wait is over.</summary>
    internal bool IsReady(int frame) => wait switch
    {
        null => frame > waitFrame,
        IWait w => w.IsDone,
        _ => true,
    };

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Advance(int frame)
    {
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                EngineHost.Current.Faults.Report(e);
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!more) { stack.Pop(); continue; }

            var yielded = top.Current;
            if (yielded is IEnumerator nested) { stack.Push(nested); continue; }
            if (yielded is WaitSeconds seconds) seconds.Begin();
            wait = yielded;
            waitFrame = frame;
            return;
        }
        End();
    }

    void End()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Host.RunningRoutines?.Remove(this);
    }
}
