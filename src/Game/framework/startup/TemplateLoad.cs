/*
 * Wraps an awaited template load in an object that a caller can poll or subscribe to. Start
 * returns that object while a task runs the load, feeds Report, and ends in Complete or Fail. The
 * first of those two to run fixes the outcome, and a handler added to Completed after that is not
 * called, so check IsDone as well.
 */
using Engine;

namespace Game;

/// <summary>A running asynchronous template load: its completed fraction and its outcome.</summary>
public sealed class TemplateLoad
{
    public string Address { get; }
    /// <summary>Completed fraction in [0, 1].</summary>
    public float PercentComplete { get; private set; }
    public bool IsDone { get; private set; }
    public Template Result { get; private set; }
    public Exception Error { get; private set; }
    public bool Succeeded => IsDone && Error == null;

    /// <summary>Raised once on the main loop when the load ends, successfully or not.</summary>
    public event Action<TemplateLoad> Completed;

    internal TemplateLoad(string address) => Address = address;

    public static TemplateLoad Start(string address)
    {
        var load = new TemplateLoad(address);
        GameTask.Run(async () =>
        {
            Template t;
            // Only the load sits inside the try, so an exception from a Completed handler is not
            // turned into a failed load.
            try { t = await Assets.LoadTemplateAsync(address, load.Report); }
            catch (Exception ex) { load.Fail(ex); return; }
            load.Complete(t);
        }, "load template " + address);
        return load;
    }

    internal void Report(float fraction) => PercentComplete = Math.Clamp(fraction, 0f, 1f);

    internal void Complete(Template t)
    {
        if (IsDone) return;
        Result = t;
        PercentComplete = 1f;
        IsDone = true;
        Completed?.Invoke(this);
    }

    internal void Fail(Exception ex)
    {
        if (IsDone) return;
        // Result stays null and PercentComplete keeps its last reported value.
        Error = ex;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
