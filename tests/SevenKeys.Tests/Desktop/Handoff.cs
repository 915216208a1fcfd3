namespace SevenKeys.Tests.Desktop;

/// <summary>
/// What the in-process half of a window test works out for its window half. The in-process half plays the game in
/// this process, so it runs in the assembly's collection, one test at a time; the window half only starts the desktop
/// program, so it runs in a collection of its own, beside the others, and waits here for what it is given. A failure
/// of the in-process half is handed on too, so the window half fails with it rather than waiting.
/// </summary>
internal sealed class Handoff<T>
{
    /// <summary>Longer than the assembly's collection takes on a busy machine: the in-process half may run last.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(15);

    readonly TaskCompletionSource<T> given = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly string giver;

    /// <param name="giver">The in-process half's test class, named in the failure of a window half left waiting.</param>
    public Handoff(string giver) => this.giver = giver;

    /// <summary>Runs the in-process half's work and hands on its result, or its failure (which it also throws).</summary>
    public T Give(Func<T> work)
    {
        try
        {
            var result = work();
            given.TrySetResult(result);
            return result;
        }
        catch (Exception e)
        {
            given.TrySetException(new InvalidOperationException($"the in-process half {giver} failed: {e.Message}", e));
            throw;
        }
    }

    public async Task<T> Take()
    {
        try
        {
            return await given.Task.WaitAsync(Patience);
        }
        catch (TimeoutException)
        {
            Assert.Fail($"{giver} did not give this test what it needs within {Patience.TotalMinutes} minutes: run both " +
                        "halves in one test run (a filter on the window test's class name takes both)");
            throw;
        }
    }
}
