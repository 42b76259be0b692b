/*
 * Runs an iterator piece by piece, with the iterators that it is inside on a stack and the last
 * yielded value as what it awaits. Routines calls Resume at the start, then ResumeInFrame and
 * ResumeInFixedStep, which both lead to Resume. An exception is logged and ends the routine, and
 * Stop then disposes whatever is left on the stack.
 */
using System.Collections;

namespace RirazOvuviru.Engine;

/// <summary>A running routine; see <see cref="SceneComponent.StartRoutine"/> and <see cref="Wait"/>.</summary>
public sealed class Routine : IOperation
{
    private readonly Stack<IEnumerator> _nesting = new();
    private object? _awaited;
    private int _lastFrame;
    private bool _stepping;

    internal Routine(IEnumerator steps) => _nesting.Push(steps);

    /// <summary>Ended, stopped or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Abandons the routine; its <c>finally</c> blocks run.</summary>
    public void Stop()
    {
        IsDone = true;
        // A routine that stops itself is unwound when its current step returns.
        while (!_stepping && _nesting.TryPop(out var steps))
            Guard.Run(steps, static abandoned => (abandoned as IDisposable)?.Dispose());
    }

    internal void ResumeInFrame()
    {
        // A routine resumed earlier in this frame, by its start or a fixed step, is not stepped
        // again.
        if (_lastFrame != GameTime.Frame && _awaited != Wait.FixedStep)
            Resume();
    }

    internal void ResumeInFixedStep()
    {
        if (_awaited == Wait.FixedStep)
            Resume();
    }

    internal void Resume()
    {
        _stepping = true;
        try
        {
            if (!IsDone && _awaited is not IOperation { IsDone: false })
                RunUntilItWaits();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
            IsDone = true;
        }

        // Cleared before Stop, which unwinds nothing while it is set.
        _stepping = false;
        _lastFrame = GameTime.Frame;
        if (IsDone)
            Stop();
    }

    private void RunUntilItWaits()
    {
        while (!IsDone)
        {
            var steps = _nesting.Peek();
            if (!steps.MoveNext())
            {
                _nesting.Pop();
                // Only the end of the outermost iterator ends the routine; after a nested one, its
                // parent goes on at once.
                IsDone |= _nesting.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                _nesting.Push(nested);
            }
            else if (steps.Current is not Routine { IsDone: true })
            {
                // An ended Routine does not get here and costs no frame, but another finished
                // operation does: Wait.Seconds(0) still waits for a later frame.
                _awaited = steps.Current;
                return;
            }
        }
    }
}
