using Engine;

namespace Game;

/// <summary>
/// Counts down the actions of <see cref="FunctionLibrary.WaitSecondToDo"/> in game time. At most
/// max(count / 3, <see cref="MinNum"/>) due actions run per frame, in insertion order; the rest
/// keep counting and run in later frames.
/// </summary>
public sealed class DelayManager : InstanceBase<DelayManager>
{
    public List<DelayStruct> DelayStructs = new();
    public int MinNum = 100;

    readonly List<DelayStruct> _due = new();
    readonly Stack<DelayStruct> _spare = new();

    protected override void Initialize() { }

    public void Add(DelayStruct entry) => DelayStructs.Add(entry);

    /// <summary>Adds a pooled entry: the same place in the queue as <see cref="Add"/>, nothing allocated once warm.</summary>
    internal void Add(Action action, IDelayedCall call, object arg, int issue, float seconds)
    {
        var e = _spare.Count > 0 ? _spare.Pop() : new DelayStruct(null, 0f) { Pooled = true };
        e.action = action;
        e.Call = call;
        e.Arg = arg;
        e.Issue = issue;
        e.delaySeconds = seconds;
        DelayStructs.Add(e);
    }

    protected override void Update() => Countdown(Time.deltaTime);

    internal void Countdown(float dt)
    {
        int n = DelayStructs.Count;
        if (n == 0) return;
        int budget = Math.Max(n / 3, MinNum);

        // Due entries leave the list before any action runs, so a failing action can neither stay
        // behind and block the budget nor be run twice.
        int write = 0;
        for (int i = 0; i < n; i++)
        {
            var e = DelayStructs[i];
            e.delaySeconds -= dt;
            if (budget > 0 && e.delaySeconds <= 0f)
            {
                _due.Add(e);
                budget--;
            }
            else DelayStructs[write++] = e;
        }
        DelayStructs.RemoveRange(write, n - write);

        // Actions added while these run are appended and first counted next frame.
        for (int i = 0; i < _due.Count; i++)
        {
            var e = _due[i];
            var action = e.action;
            var call = e.Call;
            var arg = e.Arg;
            int issue = e.Issue;
            if (e.Pooled)
            {
                e.action = null; e.Call = null; e.Arg = null;
                _spare.Push(e);
            }
            try
            {
                if (call != null) call.OnDelayed(arg, issue);
                else action?.Invoke();
            }
            catch (Exception ex) { Log.Exception(ex, "delayed action"); }
        }
        _due.Clear();
    }
}
